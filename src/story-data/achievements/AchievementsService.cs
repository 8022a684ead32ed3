/*
 * Builds the achievement models, starts them and tells whether a reward is waiting. The
 * constructor publishes the shared services, SetConfigs creates the models, and Init then starts
 * them, so configs must be set before Init. While starting, a model may call SetDirty, which Init
 * answers with an upload.
 */
namespace Services.Achievements;

/// <summary>Holds a model for each configured achievement. They count from <see cref="Init"/> on.</summary>
public sealed class AchievementsService : IAchievementsService
{
    private readonly IBackendCommandsFactory _backendCommandsFactory;
    private List<AbstractAchievementModel> _models = [];
    private bool _isDirty;

    public AchievementsService(IBackendCommandsFactory backendCommandsFactory, ISaveService saveService, ISignalBus signalBus)
    {
        _backendCommandsFactory = backendCommandsFactory;
        AchievementsDependencies.Init(this, saveService, signalBus, backendCommandsFactory);
    }

    public IReadOnlyList<IAchievementModel> Models => _models;

    /// <summary>
    /// The models are built at once, so an unknown type throws here and the previous list stays in
    /// place.
    /// </summary>
    public void SetConfigs(IEnumerable<IAchievementConfig> configs) => _models = [.. configs.Select(CreateModel)];

    public void Init()
    {
        _models.ForEach(model => model.Init());
        if (!_isDirty)
            return;
        // Three models with changed titles set the same flag three times and lead to one upload
        // here.
        _backendCommandsFactory.GetSaveAchievementsCommand().Execute();
        _isDirty = false;
    }

    public bool HaveReady() => _models.Exists(model => model.IsReady && !model.IsComplete);

    public void SetDirty() => _isDirty = true;

    /// <summary>
    /// A new achievement type needs an arm here as well as its own model class.
    /// </summary>
    private static AbstractAchievementModel CreateModel(IAchievementConfig config) => config.Type switch
    {
        AchievementType.GetPaidDress => new AchievementGetPaidDressModel(config),
        AchievementType.GetPaidHair => new AchievementGetPaidHairModel(config),
        AchievementType.GetPaidBijouterie => new AchievementGetPaidBijouterieModel(config),
        AchievementType.BuyApples => new AchievementBuyApplesModel(config),
        AchievementType.BuyPages => new AchievementBuyPagesModel(config),
        AchievementType.BuyBest => new AchievementBuyBestModel(config),
        AchievementType.PaidChoice => new AchievementPaidChoiceModel(config),
        AchievementType.CompleteFirstSeries => new AchievementCompleteFirstSeriesModel(config),
        _ => throw new ArgumentOutOfRangeException(nameof(config), config.Type, $"Achievement \"{config.Id}\" has no known type"),
    };
}
