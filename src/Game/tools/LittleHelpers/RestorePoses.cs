using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using QueltSDK.QueltCore.Plugins.Tools.QueltTools.Utils;

namespace QueltCore.Tools.LittleHelpers;

/// <summary>
/// Rebinds the skinned meshes below this object to the skeleton under <see cref="_rootRig"/>, copying the binding
/// of the skinned mesh under <see cref="_origin"/> that shares each one's mesh.
/// </summary>
public class RestorePoses : Behaviour
{
    public GameObject? _origin;
    public Transform? _rootRig;

    public void Restore()
    {
        var sources = _origin ? _origin!.GetComponentsInChildren<SkinnedMeshRenderer>(true) : [];
        var targets = GameObject.GetComponentsInChildren<SkinnedMeshRenderer>(true);
        var bones = _rootRig ? _rootRig!.GameObject.GetComponentsInChildren<Transform>(false) : [];
        foreach (var target in targets)
        {
            var source = FindSource(sources, target.SharedMesh);
            if (!source)
            {
                Log.Warning("Didn't find origin SMR for " + target.Name);
                continue;
            }
            SkinnedMeshRendererUtils.Restore(source!, target, bones, true);
        }
    }

    // A target without a mesh has nothing to match: two empty renderers are not the same mesh.
    private static SkinnedMeshRenderer? FindSource(IReadOnlyList<SkinnedMeshRenderer> sources, Mesh? mesh)
    {
        if (mesh is null) return null;
        foreach (var s in sources)
            if (ReferenceEquals(s.SharedMesh, mesh)) return s;
        return null;
    }
}
