/*
 * Drives one row of the achievements list from its model. Setup must run once the widget fields
 * are filled; it stores the model, subscribes to the signals and draws the first state. From then
 * on a signal that carries this model redraws the whole row through UpdateState, while a press of
 * the button only asks the model to collect.
 */
using Services.Localization;
using Services.Windows;

namespace UI.Achievements;

/// <summary>One achievement in the list: its level's title, the progress, the stars earned and the reward.</summary>
public sealed class WindowAchievementItem : AchievementsWatcher
{
    public Panel backImage = null!;
    public Color backDefault;
    public Color backReady;
    public Sprite? starDefault;
    public Sprite? starReady;
    public LocalizedText titleTextLocalized = null!;
    public ProgressBar progressBar = null!;
    public TextLabel progressText = null!;
    public TextLabel progressTextReady = null!;
    public TextLabel rewardCountText = null!;
    public TextLabel rewardCountTextActive = null!;
    public PressButton collectButton = null!;
    public SceneObject rewardContainerDefault = null!;
    public SceneObject rewardContainerReady = null!;
    public SceneObject rewardContainerComplete = null!;
    public IReadOnlyList<SpriteRenderer> stars = [];

    public IAchievementModel Model { get; private set; } = null!;

    public void Setup(IAchievementModel model)
    {
        // Set before the subscriptions, because OnChanged compares each signal's model with it.
        Model = model;
        Owner.Name = model.Title;
        SignalBus.Subscribe<AchievementProgressSignal>(OnAchievementProgressSignal);
        Watch();
        UpdateState();
    }

    public void UpdateState()
    {
        titleTextLocalized.Set(Model.LevelTitle);
        progressText.Text = progressTextReady.Text = $"{Model.Value}/{Model.LevelTriggerValue}";
        // The cast avoids integer division, so 3 of 4 gives 0.75 and not 0. A trigger value of
        // zero shows a full bar instead of dividing by it.
        progressBar.Share = Model.LevelTriggerValue > 0 ? (float)Model.Value / Model.LevelTriggerValue : 1;
        UpdateStars(Model.Level, Model.LevelMax);
        rewardCountText.Text = rewardCountTextActive.Text = $"+{Model.NextReward}";
        backImage.Color = Model.IsReady ? backReady : backDefault;
        // The three conditions exclude one another, so at most one container is active; the texts
        // above are written to both the counting and the ready labels, whichever shows.
        rewardContainerDefault.Active = !Model.IsReady && !Model.IsComplete;
        rewardContainerReady.Active = Model.IsReady && !Model.IsCollected && !Model.IsComplete;
        rewardContainerComplete.Active = Model.IsComplete;
    }

    public void UpdateStars(int level, int levelMax)
    {
        // At level 2 of 3, the first two stars get starReady and the third starDefault; a star
        // past levelMax is disabled.
        for (var k = 0; k < stars.Count; k++)
            (stars[k].Sprite, stars[k].Enabled) = (k < level ? starReady : starDefault, k < levelMax);
    }

    public void OnCollectClick()
    {
        SoundManager.soundManager?.PlaySound(Sounds.Reward);
        Model.Collect();
    }

    protected override void OnCreate() => collectButton.events += OnCollectClick;

    protected override void OnChanged(IAchievementModel model)
    {
        // Every row hears the signals of all achievements, so those for other models are dropped
        // here.
        if (model == Model)
            UpdateState();
    }

    protected override void OnDestroy()
    {
        SignalBus.Unsubscribe<AchievementProgressSignal>(OnAchievementProgressSignal);
        base.OnDestroy();
    }

    private void OnAchievementProgressSignal(AchievementProgressSignal signal) => OnChanged(signal.Model);
}
