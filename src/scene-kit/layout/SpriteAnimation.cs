namespace Quillmere.SceneKit;

/// <summary>A flip-book: shows the descendants of its object one after another, <paramref name="speed"/> to a second.</summary>
public sealed class SpriteAnimation(float speed) : Component
{
    private List<SceneObject> _frames = [];
    private float _currentTime;
    private int _currentElement;

    protected override void OnStart()
    {
        _frames = [.. Owner.Tree(includeInactive: true).Skip(1)];
        _frames[0].Active = true;
    }

    protected override void OnFrame()
    {
        _currentTime += speed * Clock.DeltaTime;
        if (_currentTime < 1)
            return;
        _currentTime = 0;
        _frames[_currentElement].Active = false;
        _currentElement = (_currentElement + 1) % _frames.Count;
        _frames[_currentElement].Active = true;
    }
}
