namespace Quillmere.StoryScene;

/// <summary>Removes its object after that many seconds.</summary>
public sealed class AutoDestroy(float timeDestroy) : Component
{
    private float currentTime;

    protected override void OnFrame()
    {
        currentTime += Clock.DeltaTime;
        if (currentTime >= timeDestroy)
            Owner.Destroy();
    }
}
