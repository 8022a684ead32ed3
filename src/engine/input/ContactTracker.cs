/*
 * Tells listeners when two colliders start or stop overlapping. Colliders join through Add when
 * enabled; Update compares every pair and reports only changes against the remembered set of
 * touching pairs.
 */
namespace Quillmere.Engine;

public interface IContactListener
{
    void OnContactBegan(Collider other);

    void OnContactEnded(Collider other);
}

/// <summary>Notices, once a frame, which colliders have begun or ceased to overlap.</summary>
internal sealed class ContactTracker
{
    private readonly List<Collider> _colliders = [];
    private readonly HashSet<(Collider, Collider)> _touching = [];

    public void Add(Collider collider)
    {
        // A collider enabled again before the next Update is still listed, and a second entry
        // would pair it with itself.
        if (!_colliders.Contains(collider))
            _colliders.Add(collider);
    }

    public void Update()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            for (var j = i + 1; j < _colliders.Count; j++)
            {
                var (a, b) = (_colliders[i], _colliders[j]);
                var touching = a.IsRunning && b.IsRunning && a.Overlaps(b);
                // Add and Remove return true only when the set changes, so a lasting overlap is
                // told once. A stopped collider counts as apart, which is why stopped ones are
                // dropped only after this loop.
                if (touching ? _touching.Add((a, b)) : _touching.Remove((a, b)))
                {
                    Tell(a, b, touching);
                    Tell(b, a, touching);
                }
            }
        }

        _colliders.RemoveAll(static collider => !collider.IsRunning);
    }

    private static void Tell(Collider collider, Collider other, bool touching) =>
        collider.Owner.Send<IContactListener>(
            touching ? listener => listener.OnContactBegan(other) : listener => listener.OnContactEnded(other));
}
