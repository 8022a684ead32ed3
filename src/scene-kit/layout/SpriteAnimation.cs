namespace Quillmere.SceneKit;

/// <summary>A flip-book: shows the descendants of its object one after another, <paramref name="speed"/> to a second.</summary>
public sealed class SpriteAnimation(float speed) : Component
{
    private List<SceneObject> _objects = [];
    private float _currentTime;
    private int _currentElement;

    protected override void OnStart()
    {
        _objects = [.. Owner.Tree(includeInactive: true).Skip(1)];
        _objects[0].Active = true;
    }

    protected override void OnFrame()
    {
        _currentTime += speed * Clock.DeltaTime;
        if (_currentTime < 1)
            return;
        _currentTime = 0;
        _objects[_currentElement].Active = false;
        _currentElement = (_currentElement + 1) % _objects.Count;
        _objects[_currentElement].Active = true;
    }
}
