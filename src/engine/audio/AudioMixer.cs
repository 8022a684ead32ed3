namespace Quillmere.Engine;

/// <summary>A tree of volume controls, each exposed as a named parameter in decibels.</summary>
public sealed class AudioMixer
{
    public const float SilentDecibels = -80;

    private readonly Dictionary<string, MixerGroup> _groups = [];

    public MixerGroup AddGroup(string parameter, MixerGroup? parent = null) => _groups[parameter] = new MixerGroup(parent);

    public float GetDecibels(string parameter) => _groups[parameter].Decibels;

    public void SetDecibels(string parameter, float decibels) =>
        _groups[parameter].Decibels = decibels > SilentDecibels ? MathF.Min(decibels, 20) : SilentDecibels;
}

/// <summary>One volume control of an <see cref="AudioMixer"/>, through which sources play.</summary>
public sealed class MixerGroup
{
    private readonly MixerGroup? _parent;

    internal MixerGroup(MixerGroup? parent) => _parent = parent;

    internal float Decibels { get; set; }

    internal float Gain => Decibels <= AudioMixer.SilentDecibels ? 0 : MathF.Pow(10, Decibels / 20) * (_parent?.Gain ?? 1);
}
