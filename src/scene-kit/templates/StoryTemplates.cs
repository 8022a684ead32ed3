namespace Quillmere.SceneKit;

/// <summary>What a story's figures and backgrounds become when they are instantiated.</summary>
public static class StoryTemplates
{
    public static void Register()
    {
        Add("characters", "/Characters/Characters.prefab", (characters, _) =>
        {
            characters.Add<SpriteGroup>();
            characters.Add<LoadingCharacterSprites>();
        });
        Add("background", "/Backgrounds/", BackgroundTemplate.Build);
        Add("expression", "/emotions", Stand);
        Add("pet", $"/Characters/{StoryConsts.PET_NAME}/", Stand);
        Add("cloth", "/Characters/", (cloth, template) => cloth.Add(new LoadSprite(template.Atlas, OriginalName(template))));
    }

    private static void Add(string kind, string keyPart, Action<SceneObject, Template> build) =>
        Assets.AddTemplateKind(new TemplateKind(kind, build, key => key.Contains(keyPart)));

    private static void Stand(SceneObject layer, Template template) =>
        (layer.Get<SpriteRenderer>() ?? throw new InvalidDataException("a picture is needed")).Sprite =
            template.Sprite!.WithPivot(Figure.Pivot);

    // Most cloths have no ".json", and the first reading of one would cost the frame in which the first figure appears.
    private static string OriginalName(Template cloth) => cloth.Kind is null ? "" : cloth.ReadSettings<Cloth>().OriginalName;

    private sealed record Cloth(string OriginalName = "");
}
