namespace Quillmere.StoryScene;

/// <summary>A thing to be packed. It rests only on its reference points, and blushes while it touches something.</summary>
public sealed class DragObjectSuitcase(ControllerSuitCase suitcase, SpriteRenderer Spr) : DraggedPiece, IContactListener
{
    /// <summary>How far a carried item rides above the point by which it was taken, to be seen past a finger.</summary>
    public const float Lift = 0.65f;

    private const int CarriedOrder = 50;

    private static readonly Color Blush = Color.FromHex(0xFF8F88);

    public Vector2[] ReferencePoints = [];

    /// <summary>Where the item goes back to after a refused drop.</summary>
    public Vector2 CurrentPoint;

    public SceneObject[] dontDragObjects = [];
    public float MaxDistConnect;

    private Vector2 Shift;
    private int? originalLayer;
    private bool dontDrag;

    // Counted, because leaving one neighbour says nothing about the others.
    private int _contacts;

    public bool BadPosition => _contacts > 0;

    public override void OnPointerDown()
    {
        dontDrag = suitcase.CheckBool || dontDragObjects.Any(window => window.Active);
        if (dontDrag)
            return;
        (originalLayer, Owner.SortingOrder) = (Owner.SortingOrder, CarriedOrder);
        Shift = Owner.Position - Pointer.Position;
        MeasureScreen(Spr);
    }

    public override void OnPointerDrag()
    {
        if (!dontDrag && !suitcase.CheckBool)
            MoveWithinScreen(Shift + Pointer.Position + new Vector2(0, Lift));
    }

    public override void OnPointerUp()
    {
        if (dontDrag)
            return;

        // A check can begin under a carried item, which must not be left hanging in the air.
        var position = Owner.Position;
        var nearest = ReferencePoints.MinBy(point => Vector2.Distance(point, position));
        if (Vector2.Distance(nearest, position) <= MaxDistConnect && !BadPosition && !suitcase.CheckBool)
        {
            CurrentPoint = nearest;
            SoundManager.soundManager?.PlaySound(Sounds.Swap);
        }

        (Owner.Position, Owner.SortingOrder) = (CurrentPoint, originalLayer);
    }

    public void OnContactBegan(Collider other) => CountContacts(+1);

    public void OnContactEnded(Collider other) => CountContacts(-1);

    private void CountContacts(int change)
    {
        _contacts += change;
        Spr.Color = BadPosition ? Blush : Color.White;
    }
}
