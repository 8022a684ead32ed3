namespace Quillmere.SceneKit;

/// <summary>The action of a counter's plus button.</summary>
public sealed class OpenShopWithPlus : Component
{
    public Action? toPress { get; set; }

    public void Press() => toPress?.Invoke();
}

/// <summary>The action of a button that leads to a web page.</summary>
public sealed class OpenURL : Component
{
    public void Open(string url) => App.OpenLink(url);
}
