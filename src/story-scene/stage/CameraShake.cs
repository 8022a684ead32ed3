namespace Quillmere.StoryScene;

/// <summary>Swings objects left and right for a while, and brings each back to where it was.</summary>
public sealed class CameraShake : Component
{
    public ShakeObjects[] shakeObjects = [];

    private float timeShake;

    public void StartShake(float _timeShake)
    {
        timeShake = _timeShake;
        foreach (var entry in shakeObjects)
            entry.Start();
    }

    protected override void OnFrame()
    {
        timeShake -= Clock.DeltaTime;
        foreach (var entry in shakeObjects)
            entry.Move(timeShake > 0);
    }

    /// <summary>One shaken object. Speed and amplitude are in world units.</summary>
    public sealed class ShakeObjects(SceneObject shakeObject, float speedShake, float amplitude)
    {
        private float originalPosition;

        // Where the object is heading, in amplitudes from its start; none at rest.
        private int? _heading;

        internal void Start() => (originalPosition, _heading) = (shakeObject.Position.X, 1);

        internal void Move(bool keepsSwinging)
        {
            if (_heading is not { } heading)
                return;

            var position = shakeObject.Position;
            var (goal, step) = (originalPosition + heading * amplitude, speedShake * Clock.DeltaTime);
            var arrives = MathF.Abs(goal - position.X) <= step;
            shakeObject.Position = position with { X = arrives ? goal : position.X + MathF.CopySign(step, goal - position.X) };
            if (arrives)
                _heading = heading == 0 ? null : keepsSwinging ? -heading : 0;
        }
    }
}
