namespace Engine.Animation;

/// <summary>
/// A call made when a state's clip reaches <see cref="Time"/> (seconds into the clip): the method named
/// <see cref="FunctionName"/> on every behaviour of the animator's object, and the animator's EventFired event.
/// A receiving method takes no argument, or one string, float, int or AnimationEvent argument.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time));
        Time = time;
        FunctionName = functionName;
    }

    public float Time { get; }

    public string FunctionName { get; }

    public string StringParameter { get; init; } = "";

    public float FloatParameter { get; init; }

    public int IntParameter { get; init; }
}
