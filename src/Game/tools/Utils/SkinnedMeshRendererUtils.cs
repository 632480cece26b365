using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace QueltSDK.QueltCore.Plugins.Tools.QueltTools.Utils;

public static class SkinnedMeshRendererUtils
{
    /// <summary>
    /// Binds <paramref name="targetSMR"/> to the bones of <paramref name="targetBonesList"/> named like the origin's
    /// bones, then takes the origin's root bone (by name), local bounds and, optionally, materials. A bone without a
    /// namesake stops the binding there (the slots after it stay empty, what was bound is kept); a missing root
    /// bone stops everything after the binding. Both are logged as warnings.
    /// </summary>
    public static void Restore(SkinnedMeshRenderer originSMR, SkinnedMeshRenderer targetSMR, IReadOnlyList<Transform> targetBonesList, bool restoreMaterials = true)
    {
        ArgumentNullException.ThrowIfNull(originSMR);
        ArgumentNullException.ThrowIfNull(targetSMR);
        ArgumentNullException.ThrowIfNull(targetBonesList);
        var originBones = originSMR.Bones;
        var bones = new Transform?[originBones.Length];
        for (int i = 0; i < originBones.Length; i++)
        {
            var originBone = originBones[i];
            string boneName = originBone ? originBone!.Name : "";
            var match = FindByName(targetBonesList, boneName);
            if (!match)
            {
                Log.Warning("Didn't find according bone for " + boneName);
                break;
            }
            bones[i] = match;
        }
        targetSMR.Bones = bones;

        var originRoot = originSMR.RootBone;
        string rootName = originRoot ? originRoot!.Name : "";
        var root = FindByName(targetBonesList, rootName);
        if (!root)
        {
            Log.Warning("Didn't find according root bone for " + rootName);
            return;
        }
        targetSMR.RootBone = root;
        targetSMR.LocalBounds = originSMR.LocalBounds;
        if (restoreMaterials) targetSMR.SharedMaterials = originSMR.SharedMaterials;
    }

    private static Transform? FindByName(IReadOnlyList<Transform> transforms, string name)
    {
        for (int i = 0; i < transforms.Count; i++)
        {
            var t = transforms[i];
            if (t && t.Name == name) return t;
        }
        return null;
    }
}
