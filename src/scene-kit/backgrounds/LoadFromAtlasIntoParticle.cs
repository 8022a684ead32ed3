namespace Quillmere.SceneKit;

/// <summary>Starts the weather of a background once that is on the stage.</summary>
public sealed class LoadFromAtlasIntoParticle : Component
{
    public ParticleEmitter? LoadSpriteAndGetSpriteRenderer()
    {
        var system = Owner.Get<ParticleEmitter>();
        system?.Play();
        return system;
    }
}
