namespace Api;

/// <summary>Words with a special meaning in story content.</summary>
public static class StoryConsts
{
    public const string CHARACTER_NAME = "CharacterName";
    public const string PET_NAME = "PetName";
    public const string BODY = "body";
    public const string NULL = "null";
    public const string NONE = "None";
    public const string STOP = "stop";
    public const string INSTANTLY = "instantly";
    public const string CLOTH_TYPE_DRESS = "одежда";
    public const string CLOTH_TYPE_BIJOUTERIE = "аксессуар";
    public const string CLOTH_TYPE_HAIR = "прическа";
    public const string CLOTH_TYPE_FACE = "лицо";
    public const string PET_DEFAULT_EMOTION = "catNormal";

    /// <summary>The value of a relation with someone whom the hero has not met yet.</summary>
    public const int NOT_MET = -1000;
}
