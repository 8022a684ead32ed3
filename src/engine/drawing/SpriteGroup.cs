namespace Quillmere.Engine;

/// <summary>
/// Makes the sprites under its object one picture: they fade together, with no layer showing through another,
/// and their masks reach only each other. The picture is drawn at the depth of its lowest sprite.
/// </summary>
public sealed class SpriteGroup : Component;
