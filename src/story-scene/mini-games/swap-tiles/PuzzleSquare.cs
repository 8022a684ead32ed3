/*
 * Keeps a tile's position and its place number in step, so that being home is a comparison of two
 * integers. ControllerPuzzle calls Number, then SwapWith to shuffle, then RememberStart; after
 * that taps pass to its SelectedElement, and OnFrame fades the tear by the numbers alone.
 */
namespace Quillmere.StoryScene;

/// <summary>One tile of the swap-tiles puzzle. Its torn edge mends while it lies on its own place.</summary>
public sealed class PuzzleSquare(ControllerPuzzle controller, SpriteRenderer picture, SceneObject tear)
    : Component, IPointerListener
{
    private int numberStartGame;
    private Vector2 startPosition;

    public int OriginalNumber { get; private set; }

    public int CurrentNumber { get; private set; }

    /// <summary>Placed by a swap, and locked.</summary>
    public bool GoodPosition { get; set; }

    public bool IsInPlace => CurrentNumber == OriginalNumber;

    public Color Tint
    {
        get => picture.Color;
        set => picture.Color = value;
    }

    public void Number(int place) => OriginalNumber = CurrentNumber = place;

    public void SwapWith(PuzzleSquare other)
    {
        (Owner.Position, other.Owner.Position) = (other.Owner.Position, Owner.Position);
        (CurrentNumber, other.CurrentNumber) = (other.CurrentNumber, CurrentNumber);
    }

    public void RememberStart() => (startPosition, numberStartGame) = (Owner.Position, CurrentNumber);

    /// <summary>
    /// Unlocks the tile too. All tiles must go back in the same pass, or two could share one place.
    /// </summary>
    public void ReturnToStart() => (Owner.Position, CurrentNumber, GoodPosition) = (startPosition, numberStartGame, false);

    public void OnPointerDown()
    {
        // SelectedElement itself does not look at open windows, so they are checked here.
        if (controller.PermissionChangePuzzles())
            controller.SelectedElement(Owner);
    }

    protected override void OnFrame() =>
        tear.Opacity = Math.Clamp(tear.Opacity + (IsInPlace ? -1 : 1) * Clock.DeltaTime / Theme.FadeSeconds, 0, 1);
}
