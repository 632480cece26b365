using Engine.Core;

namespace Engine.Services.Web;

/// <summary>A running probe: yield it in a routine or await it; <see cref="Result"/> is set once it is done.</summary>
public sealed class WebProbeOperation : AsyncOperation
{
    internal WebProbeOperation()
    {
    }

    public WebProbeResult? Result { get; private set; }

    /// <summary>A probe that is already done with <paramref name="result"/>, for fakes of <see cref="IWebProbe"/>.</summary>
    public static WebProbeOperation FromResult(WebProbeResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        var operation = new WebProbeOperation();
        operation.Finish(result);
        return operation;
    }

    internal void Finish(WebProbeResult result)
    {
        if (IsDone) return;
        Result = result;
        Complete();
    }
}
