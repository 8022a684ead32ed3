namespace Quillmere.StoryScene;

/// <summary>A renderer whose picture is borrowed from the content service, and given back when another takes its place.</summary>
public sealed class BorrowedPicture(SpriteRenderer renderer)
{
    private int _latest;

    public void Show(Sprite? sprite)
    {
        _latest++;
        GiveBack(renderer.Sprite);
        renderer.Sprite = sprite;
    }

    /// <summary>Shows nothing until the picture arrives. One that is no longer wanted by then goes straight back.</summary>
    public void Load(Promise<Sprite>? picture)
    {
        Release();
        var request = _latest;
        picture?.Then(sprite =>
        {
            if (request == _latest)
                Show(sprite);
            else
                GiveBack(sprite);
        });
    }

    public void Release() => Show(null);

    private static void GiveBack(Sprite? sprite)
    {
        if (sprite is not null)
            ServicesProvider.Get<IAddressableService>().Release(sprite);
    }
}
