/*
 * Switches one answer button between a free look and a paid look, of which at most one is active.
 * The setup methods choose the look through SetState, fill in its texts and start its slide, which
 * ShowAnswerButton carries out frame by frame. The state decides which look GetContainer returns,
 * so it has to be set before Show and cleared only after HideButton.
 */
using Quillmere.StoryScene;

namespace InGame;

/// <summary>One answer's button, with a look for free answers and one for those that ask for something.</summary>
public sealed class AnswerItem : Component
{
    private const float PressedScale = 0.95f;

    public required LocalizedStoryText _labelFree;
    public required LocalizedStoryText _labelPaid;
    public required BorrowedPicture _paidIcon;
    public required TextLabel _price;
    public required Panel _paidFace;

    /// <summary>Marks a gate whose stat has no icon.</summary>
    public required SceneObject _padlock;

    /// <summary>
    /// Both looks of a button are built with the same delay, so Delay can read it from either.
    /// </summary>
    public required ShowAnswerButton _containerFree;
    public required ShowAnswerButton _containerPaid;

    private AnswerItemState _state = AnswerItemState.Hidden;

    public enum AnswerItemState
    {
        Free,
        Paid,
        Hidden,
    }

    /// <summary>Seconds before the button slides in.</summary>
    public float Delay => _containerFree.delay;

    public void SetupFree(string key)
    {
        SetState(AnswerItemState.Free);
        _labelFree.Set(key);
        Show();
    }

    public void SetupApple(string key, int price)
    {
        SetupPaidInternal(key, price, ButtonStyle.Gold);
        _paidIcon.Show(Assets.BuiltIn<Sprite>("Sprites/AppleOnlyAnswer"));
        _padlock.Active = false;
    }

    /// <summary>The button does not wait for its icon, so one that never arrives cannot take the answer with it.</summary>
    public void SetupCharacteristics(string key, int price, Promise<Sprite>? icon)
    {
        SetupPaidInternal(key, price, ButtonStyle.Primary);
        _paidIcon.Load(icon);
        // The padlock sits where the icon does, so it shows only when there is no icon to load.
        // Items are reused from question to question, hence SetupApple has to switch it off again.
        _padlock.Active = icon is null;
    }

    public void SetupHidden() => SetState(AnswerItemState.Hidden);

    public void SetState(AnswerItemState state)
    {
        _state = state;
        _containerFree.Owner.Active = state == AnswerItemState.Free;
        _containerPaid.Owner.Active = state == AnswerItemState.Paid;
    }

    public ShowAnswerButton? GetContainer() => _state switch
    {
        AnswerItemState.Free => _containerFree,
        AnswerItemState.Paid => _containerPaid,
        _ => null,
    };

    public void Show() => GetContainer()?.ShowButton();

    public void Hide()
    {
        // The look stays active here so that it can slide out; ShowAnswerButton switches it off at
        // the end. A second call finds no container to hide.
        GetContainer()?.HideButton();
        _state = AnswerItemState.Hidden;
        LookPressed(false);
    }

    public void LookPressed(bool isPressed) => Owner.LocalScale = new Vector2(isPressed ? PressedScale : 1);

    protected override void OnDestroy() => _paidIcon.Release();

    private void SetupPaidInternal(string key, int price, ButtonStyle style)
    {
        SetState(AnswerItemState.Paid);
        _labelPaid.Set(key);
        _price.Text = $"{price}";
        (_paidFace.Gradient, _paidFace.EdgeColor) = ((style.Top, style.Bottom), style.Edge);
        _labelPaid.TMPText.Color = _price.Color = style.Caption;
        Show();
    }
}
