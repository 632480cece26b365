using Engine.Core;
using Engine.Diagnostics;
using QueltCore.Tools.Extensions;

namespace QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers;

/// <summary>Converts every <see cref="SMRToMeshRenderer"/> below its object in one go.</summary>
public class SMRToMeshRendererBatch : Behaviour
{
    private List<SMRToMeshRenderer>? _smrsCached;

    /// <summary>The converters on this object and below it, inactive ones included, found on first use.</summary>
    public List<SMRToMeshRenderer> smrs => _smrsCached ??= [.. GameObject.GetComponentsInChildren<SMRToMeshRenderer>(true)];

    public void ChangeAndClearChildren()
    {
        var list = smrs;
        if (list.Count == 0)
        {
            Log.Warning("No SMRToMeshRenderers on children.");
            return;
        }
        foreach (var smr in list)
            if (smr) smr.ChangeAndClear();
        this.DestroyComponent();
    }
}
