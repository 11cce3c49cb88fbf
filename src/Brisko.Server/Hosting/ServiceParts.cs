namespace Brisko.Server;

/// <summary>What the endpoints share: the store, the clock, the operator's settings, the keys and the word filter.</summary>
public sealed class ServiceParts(ScoreStore store, TimeProvider clock, OperatorSettings settings, ServiceSecrets secrets,
    WordFilter words)
{
    public ScoreStore Store { get; } = store;
    public TimeProvider Clock { get; } = clock;
    public OperatorSettings Settings { get; } = settings;
    public ServiceSecrets Secrets { get; } = secrets;
    public WordFilter Words { get; } = words;
    public IScoreCheck ScoreCheck { get; init; } = new PlausibleScore();
    public ReplayCheck Replays { get; init; } = new(settings.Replays);
    public StoreCatalogue Catalogue { get; } = new(settings.StoreCatalogueFile);
    /// <summary>The day's goals: the operator's rotation file, else the built-in rotation.</summary>
    public GoalRotation Goals { get; init; } = GoalRotation.BuiltIn;
    public AdvertCatalogue Adverts { get; } = new(settings.AdvertsFile);
}
