using Engine.Core;
using Engine.Rendering;
using QueltCore.Tools.Extensions;

namespace QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers;

/// <summary>Turns the skinned mesh on its object into a plain mesh (its rest shape), dropping the bones.</summary>
public class SMRToMeshRenderer : Behaviour
{
    /// <summary>
    /// Gives <paramref name="gameObject"/> a mesh filter with the skinned renderer's mesh and a mesh renderer with its
    /// materials, then destroys the skinned renderer. The skinned one is switched off at once so the object does not
    /// draw twice until the destruction lands; an object without one is left alone.
    /// </summary>
    public static void SwapSMRToMeshRenderer(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        var smr = gameObject.GetComponent<SkinnedMeshRenderer>();
        if (!smr) return;
        var filter = gameObject.GetOrAddComponent<MeshFilter>();
        filter.SharedMesh = smr!.SharedMesh;
        var renderer = gameObject.GetOrAddComponent<MeshRenderer>();
        renderer.SharedMaterials = smr.SharedMaterials;
        smr.Enabled = false;
        smr.DestroyComponent();
    }

    public void ChangeAndClear()
    {
        SwapSMRToMeshRenderer(GameObject);
        this.DestroyComponent();
    }
}
