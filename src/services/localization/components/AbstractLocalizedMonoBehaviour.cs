namespace Services.Localization;

/// <summary>Shows the text of a key, or of a rule that composes one, and again whenever the language changes.</summary>
public abstract class AbstractLocalizedMonoBehaviour : Component
{
    public string? Key { get; private set; }

    /// <summary>Wins over the key while it is set.</summary>
    public Func<string?>? Rule { get; private set; }

    protected virtual bool ApplyOnEnable => false;

    // The first scene is built before there are any services. Its texts appear when it is created.
    private static bool CanApply => LocalizationDependencies.LocalizationService is not null;

    public void Set(string? key)
    {
        if (Rule is null && key == Key)
            return;
        (Key, Rule) = (key, null);
        if (CanApply)
            ApplyKey();
    }

    public void Set(Func<string?>? rule)
    {
        Rule = rule;
        if (CanApply)
            ApplyRule();
    }

    public void Apply()
    {
        if (Rule is null)
            ApplyKey();
        else
            ApplyRule();
    }

    public void ApplyRule() => ApplyResult(Rule?.Invoke());

    public void ApplyKey() => ApplyResult(Key.Localize());

    protected abstract void ApplyResult(string? text);

    protected override void OnCreate()
    {
        ApplyIfSet();
        LocalizationDependencies.SignalBus.Subscribe<LocalizationUpdateSignal>(OnLocalizationUpdate);
    }

    protected override void OnEnable()
    {
        if (ApplyOnEnable)
            ApplyIfSet();
    }

    protected override void OnDestroy() =>
        LocalizationDependencies.SignalBus.Unsubscribe<LocalizationUpdateSignal>(OnLocalizationUpdate);

    private void OnLocalizationUpdate(LocalizationUpdateSignal signal) => Apply();

    private void ApplyIfSet()
    {
        if (Rule is not null || !string.IsNullOrEmpty(Key))
            Apply();
    }
}
