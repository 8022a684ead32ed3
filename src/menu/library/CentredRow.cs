namespace Quillmere.MainMenu;

/// <summary>Keeps a row centred when the last of its evenly spaced items are hidden.</summary>
internal sealed class CentredRow(float step) : Component
{
    protected override void OnLateFrame()
    {
        var hidden = 0;
        for (var i = 0; i < Owner.Children.Count; i++)
            hidden += Owner.Children[i].Active ? 0 : 1;
        Owner.LocalPosition = Owner.LocalPosition with { X = hidden * step / 2 };
    }
}
