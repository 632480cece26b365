using Engine.Core;

namespace Engine.Services.Web;

/// <summary>A running probe: yield it in a routine or await it; <see cref="Result"/> is set once it is done.</summary>
public sealed class WebProbeOperation : AsyncOperation
{
    internal WebProbeOperation()
    {
    }

    public WebProbeResult? Result { get; private set; }

    internal void Finish(WebProbeResult result)
    {
        if (IsDone) return;
        Result = result;
        Complete();
    }
}
