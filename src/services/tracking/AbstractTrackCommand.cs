/*
 * Base classes for commands that each send one analytics event. Executing a command runs
 * TrackInternal, which a subclass fills in, and then reports success. The variants differ in what
 * goes with the event name: nothing, one parameter, or a set collected beforehand through
 * AddParam. Parameters have to be added before execution, which is when the set is merged and
 * sent.
 */
using Quillmere.Platform;
using Services.Commands;
using Services.Extensions;

namespace Services.Tracking;

/// <summary>Sends one analytics event. An event that cannot be sent fails its command and is not tried again.</summary>
public abstract class AbstractTrackCommand(string eventName) : AbstractProgressCommand
{
    public string EventName => eventName;

    protected static IAnalytics Analytics => Outside.Current.Analytics;

    protected abstract void TrackInternal();

    protected override void ExecInternal()
    {
        // An exception here skips the success notice below.
        TrackInternal();
        NotifySuccess();
    }
}

public abstract class AbstractTrackSimpleEventCommand(string eventName) : AbstractTrackCommand(eventName)
{
    protected override void TrackInternal() => Analytics.LogEvent(EventName);
}

public abstract class AbstractTrackEventWithParamCommand(string eventName, string paramName, object paramValue)
    : AbstractTrackCommand(eventName)
{
    public string ParamName => paramName;

    public object ParamValue => paramValue;

    protected override void TrackInternal() =>
        Analytics.LogEvent(EventName, new Dictionary<string, object> { [ParamName] = ParamValue });
}

/// <summary>Its texts are sent first, then its 32-bit and then its 64-bit integers.</summary>
public abstract class AbstractTrackEventWithMultipleParamsCommand(string eventName) : AbstractTrackCommand(eventName)
{
    /// <summary>
    /// Values are kept by type, so numbers reach analytics as numbers. The overload of AddParam
    /// picks the dictionary: 3 goes to the integers, "3" to the texts.
    /// </summary>
    private readonly Dictionary<string, string?> _paramsString = [];
    private readonly Dictionary<string, int> _paramsInt = [];
    private readonly Dictionary<string, long> _paramsLong = [];

    /// <summary>
    /// Adding a name again with the same type replaces the earlier value.
    /// </summary>
    protected void AddParam(string name, string? value) => _paramsString[name] = value;

    protected void AddParam(string name, int value) => _paramsInt[name] = value;

    protected void AddParam(string name, long value) => _paramsLong[name] = value;

    /// <summary>
    /// With 0 the parameter is missing from the event altogether, rather than sent as 0.
    /// </summary>
    protected void AddParamUnlessZero(string name, int value)
    {
        if (value != 0)
            AddParam(name, value);
    }

    protected override void TrackInternal()
    {
        var parameters = new Dictionary<string, object>();
        parameters.AddFrom(_paramsString);
        parameters.AddFrom(_paramsInt);
        parameters.AddFrom(_paramsLong);
        Analytics.LogEvent(EventName, parameters);
    }
}

/// <summary>An event about one story, which is its first parameter.</summary>
public abstract class AbstractTrackStoryEventCommand : AbstractTrackEventWithMultipleParamsCommand
{
    /// <summary>
    /// The base constructor's work is done before a subclass's constructor body runs, so the story
    /// goes in ahead of the subclass's own texts.
    /// </summary>
    protected AbstractTrackStoryEventCommand(string eventName, string? storyName)
        : base(eventName) => AddParam(TrackParams.STORY, storyName);
}
