/*
 * Exercises the helpers around skinned meshes: rebinding a renderer to another rig by bone name,
 * swapping it for a plain mesh renderer, and fading a blend shape by tween. Rig, Origin and Target
 * build the scene, the helper under test runs, and the tests read back the renderer's state
 * together with the warnings logged. Destruction and tweens only progress when the host is
 * stepped, so those tests call Step before they look at the outcome. The log collector is static
 * and therefore emptied before each test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using QueltCore.Tools.LittleHelpers;
using QueltCore.Tools.TweenAnimations;
using QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers;
using QueltSDK.QueltCore.Plugins.Tools.QueltTools.Utils;

namespace Game.Tests.Tools;

public sealed class SkinnedMeshHelpersTests : IDisposable
{
    private const float Dt = 0.05f;
    /// <summary>
    /// Differs from the default bounds, so a test can tell copied bounds from untouched ones.
    /// </summary>
    private static readonly Bounds OriginBounds = new(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 1f));
    private readonly HeadlessHost _host = new();
    private readonly Material _skin = new("Skin");
    private readonly Mesh _bodyMesh = Triangle("Body");

    /// <summary>
    /// The tests compare the whole list of warnings, so a message left by an earlier test would
    /// make them fail.
    /// </summary>
    public SkinnedMeshHelpersTests() => Log.Collector.Clear();

    public void Dispose() => _host.Dispose();

    private static Mesh Triangle(string name) => new(name) { Vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX] };

    private static string[] Warnings() => Log.Collector.GetEntries().Where(e => e.Type == LogType.Warning).Select(e => e.Message).ToArray();

    /// <summary>A chain of bones named <paramref name="names"/>, each the child of the one before.</summary>
    private static List<Transform> Rig(string rigName, params string[] names)
    {
        var bones = new List<Transform>();
        // The rig object itself is not in the returned list. A test that needs it takes the Parent
        // of the first bone.
        var parent = new GameObject(rigName).Transform;
        foreach (var n in names)
        {
            parent = new GameObject(n, parent).Transform;
            bones.Add(parent);
        }
        return bones;
    }

    /// <summary>
    /// The bones hang under a separate OriginRig, not under the given parent, which only receives
    /// the renderer's object.
    /// </summary>
    private SkinnedMeshRenderer Origin(GameObject? parent = null)
    {
        var bones = Rig("OriginRig", "Hips", "Spine", "Head", "Hand");
        var smr = (parent ? new GameObject("OriginBody", parent!.Transform) : new GameObject("OriginBody")).AddComponent<SkinnedMeshRenderer>();
        smr.SharedMesh = _bodyMesh;
        smr.Bones = [.. bones];
        smr.RootBone = bones[0];
        smr.LocalBounds = OriginBounds;
        smr.SharedMaterials = [_skin];
        return smr;
    }

    /// <summary>
    /// Leaves bones, root bone and materials unset, so whatever a test finds there afterwards was
    /// put in by the helper.
    /// </summary>
    private static SkinnedMeshRenderer Target(string name, Mesh? mesh, Transform? parent = null)
    {
        var smr = (parent ? new GameObject(name, parent!) : new GameObject(name)).AddComponent<SkinnedMeshRenderer>();
        smr.SharedMesh = mesh;
        return smr;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Restore_binds_by_name_until_a_bone_is_missing_and_still_takes_the_root(bool restoreMaterials)
    {
        var origin = Origin();
        var rig = Rig("NewRig", "Hips", "Spine", "Hand"); // no Head
        var target = Target("Copy", _bodyMesh);
        var before = target.SharedMaterials;

        SkinnedMeshRendererUtils.Restore(origin, target, rig, restoreMaterials);

        // Binding stops at the first name that is not found. Head is missing at index 2, so Hand
        // at index 3 stays null although the new rig has one, and only Head is reported. The root
        // bone is looked up separately and still binds.
        Assert.Equal(new Transform?[] { rig[0], rig[1], null, null }, target.Bones);
        Assert.Same(rig[0], target.RootBone);
        Assert.Equal(OriginBounds, target.LocalBounds);
        Assert.Equal(restoreMaterials ? [_skin] : before, target.SharedMaterials);
        Assert.Equal(["Didn't find according bone for Head"], Warnings());
    }

    [Fact]
    public void Restore_without_the_root_bone_keeps_the_bones_but_nothing_else()
    {
        var origin = Origin();
        var rig = Rig("NewRig", "Spine", "Head", "Hand", "Hips2");
        // Hips leaves the bone list but remains the origin's root bone, so each listed bone binds
        // and only the root lookup fails. Hips2 in the rig shows that a name must match in full.
        origin.Bones = [origin.Bones[1], origin.Bones[2]];
        var target = Target("Copy", _bodyMesh);
        target.LocalBounds = default;

        SkinnedMeshRendererUtils.Restore(origin, target, rig);

        Assert.Equal(new Transform?[] { rig[0], rig[1] }, target.Bones);
        Assert.True(target.RootBone == null);
        // A missing root bone ends the restore before bounds and materials are copied, even though
        // materials were not switched off in the call.
        Assert.Equal(default, target.LocalBounds);
        Assert.Equal(new Material?[] { null }, target.SharedMaterials);
        Assert.Equal(["Didn't find according root bone for Hips"], Warnings());
    }

    [Fact]
    public void Restore_poses_matches_targets_to_origins_by_the_same_mesh_and_uses_active_bones_only()
    {
        var originHolder = new GameObject("Origin");
        Origin(originHolder);
        var character = new GameObject("Character");
        var rig = Rig("Rig", "Hips", "Spine", "Head", "Hand");
        rig[3].GameObject.SetActive(false); // inactive bones are not offered
        var restore = character.AddComponent<RestorePoses>();
        restore._origin = originHolder;
        // This is the object above Hips, so the search for bones starts at the top of the rig.
        restore._rootRig = rig[0].Parent;
        var hidden = Target("Hidden", _bodyMesh, character.Transform);
        // Being inactive rules out a bone, but not a renderer that is to be restored.
        hidden.GameObject.SetActive(false);
        var stranger = Target("Stranger", Triangle("Other"), character.Transform);
        var empty = Target("Empty", null, character.Transform);

        restore.Restore();

        // The switched-off Hand counts as missing, so its slot stays null and it gives the first
        // of the warnings below.
        Assert.Equal(new Transform?[] { rig[0], rig[1], rig[2], null }, hidden.Bones);
        Assert.Same(rig[0], hidden.RootBone);
        Assert.Empty(stranger.Bones);
        Assert.Empty(empty.Bones);
        // The warnings follow child order. Stranger has a mesh of its own, which is not the
        // origin's although the vertices are equal, and Empty has no mesh to match.
        Assert.Equal(
            ["Didn't find according bone for Hand", "Didn't find origin SMR for Stranger", "Didn't find origin SMR for Empty"],
            Warnings());
    }

    [Fact]
    public void Swap_leaves_a_plain_mesh_renderer_with_the_same_mesh_and_materials()
    {
        var body = Target("Body", _bodyMesh);
        body.SharedMaterials = [_skin, null];
        var swap = body.GameObject.AddComponent<SMRToMeshRenderer>();
        var go = body.GameObject;

        swap.ChangeAndClear();
        // Looked at before the step on purpose: the old renderer must leave the live list at once,
        // while its component is only gone after the step.
        Assert.DoesNotContain(body, Renderer.AllLive); // never drawn twice, even before the destruction lands
        _host.Step(1, Dt);

        Assert.True(go.GetComponent<SkinnedMeshRenderer>() == null);
        Assert.True(go.GetComponent<SMRToMeshRenderer>() == null);
        Assert.Same(_bodyMesh, go.GetComponent<MeshFilter>()!.SharedMesh);
        Assert.Equal(new Material?[] { _skin, null }, go.GetComponent<MeshRenderer>()!.SharedMaterials);
    }

    [Fact]
    public void Batch_converts_every_child_including_inactive_ones_then_removes_itself()
    {
        var root = new GameObject("Root");
        var batch = root.AddComponent<SMRToMeshRendererBatch>();
        var a = Target("A", _bodyMesh, root.Transform);
        var b = Target("B", _bodyMesh, a.Transform);
        b.GameObject.SetActive(false);
        a.GameObject.AddComponent<SMRToMeshRenderer>();
        b.GameObject.AddComponent<SMRToMeshRenderer>();
        // The batch was added before either converter existed, so its list cannot be a snapshot
        // from that moment. It also holds the converter on the inactive child.
        Assert.Equal(2, batch.smrs.Count);

        batch.ChangeAndClearChildren();
        _host.Step(1, Dt);

        Assert.True(a.GameObject.GetComponent<MeshRenderer>() != null);
        Assert.True(b.GameObject.GetComponent<MeshRenderer>() != null);
        // The variables still hold their references, so == null is the engine's test for a
        // destroyed object.
        Assert.True(a == null && b == null && batch == null);
        Assert.Empty(Warnings());
    }

    [Fact]
    public void Batch_without_converters_warns_and_stays()
    {
        var batch = new GameObject("Root").AddComponent<SMRToMeshRendererBatch>();
        batch.ChangeAndClearChildren();
        _host.Step(1, Dt);
        // With nothing to convert the batch is not destroyed, so it can be used again once
        // converters exist.
        Assert.True(batch != null);
        Assert.Equal(["No SMRToMeshRenderers on children."], Warnings());
    }

    /// <summary>
    /// The tween works on weight / 100. In the first row 50 starts at 0.5, halfway to 1 is 0.75 and
    /// the weight written is 75. In the second, halfway from 0.5 to 0.2 is 0.35, which gives 35.
    /// </summary>
    [Theory]
    [InlineData(50f, 1f, 0.5f, 75f, 100f)]
    [InlineData(50f, 0.2f, 0.5f, 35f, 20f)]
    [InlineData(0f, 1f, 0f, 50f, 100f)]
    public void Blend_shape_fade_runs_in_0_to_1_and_writes_a_hundred_times_the_value(float startWeight, float end, float startValue, float halfway, float final)
    {
        var mesh = Triangle("Face");
        // The triangle has three vertices, so each shape carries three deltas. Blink takes index 0
        // and Smile index 1, the one that is faded.
        mesh.AddBlendShape("Blink", new Vector3[3]);
        mesh.AddBlendShape("Smile", new Vector3[3]);
        var face = Target("Face", mesh);
        face.SetBlendShapeWeight(1, startWeight);

        var tween = face.DOBlendShapeWeightNormalized(1, end, 1f).SetEase(Ease.Linear);
        // Ten steps of 0.05 make half a second. The twelve below run past the full second, so the
        // weight must stop at its end value.
        _host.Step(10, Dt);
        Assert.Equal(startValue, tween.StartValue, 5);
        Assert.Equal(halfway, face.GetBlendShapeWeight(1), 3);
        _host.Step(12, Dt);
        Assert.Equal(final, face.GetBlendShapeWeight(1), 3);
        Assert.Equal(0f, face.GetBlendShapeWeight(0));
    }

    [Fact]
    public void Blend_shape_fade_dies_with_the_renderer_object()
    {
        var mesh = Triangle("Face");
        mesh.AddBlendShape("Blink", new Vector3[3]);
        var face = Target("Face", mesh);
        var tween = face.DOBlendShapeWeightNormalized(0, 1f, 1f);
        // Only a tenth of the one-second fade has passed, so the tween cannot have ended by itself
        // when the object goes.
        _host.Step(2, Dt);
        EngineObject.Destroy(face.GameObject);
        _host.Step(2, Dt);
        Assert.False(tween.IsActive);
    }
}
