using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSignals;

namespace GameCore.GameScene.Dig;

/// <summary>
/// One diggable block on the planet. It takes <see cref="_maxHealth"/> strikes: each strike but the last raises
/// <see cref="OnDig"/>, squashes the mesh and moves it toward a more broken stage; the last raises
/// <see cref="OnDeath"/> and deactivates the block (it is never destroyed). A block without a mesh filter still
/// counts its health down; one without stage meshes keeps its mesh.
/// </summary>
public abstract class DiggableUnitBase : UnitView
{
    private const float SquashTime = 0.06f;

    public int _maxHealth = 1;
    public Collider? _collider;
    public MeshFilter? _meshFilter;
    public float _targetScale = 0.6f;
    public List<Mesh> _brokeStages = new();
    public float _brokeStageDecrease = 1f;
    public bool _isRandomRotation;
    public StoneType _type;

    private int _hp;
    private float _startScale = 1f;
    private float _curMeshIndex;
    private Action? _squashBack;

    public TheSignal OnDeath { get; } = new();

    public TheSignal OnDig { get; } = new();

    public StoneType Type => _type;

    public int Hp => _hp;

    public Mesh? CurrentMesh => _meshFilter ? _meshFilter!.SharedMesh : null;

    public override void Construct()
    {
        _hp = _maxHealth;
        if (_isRandomRotation)
        {
            var axis = Transform.Position;
            if (axis.LengthSquared() > 0f)
            {
                var spin = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), Mathf.Deg2Rad * 60f * Rand.Range(0, 6));
                Transform.Rotation = Quaternion.Concatenate(Transform.Rotation, spin);
            }
        }
        if (_meshFilter)
        {
            _startScale = _meshFilter!.Transform.LocalScale.Y;
            _curMeshIndex = _brokeStages.Count;
        }
        else Log.Info(Name);
        base.Construct();
    }

    /// <summary>One strike.</summary>
    public virtual void Dig()
    {
        _hp--;
        if (_hp == 0)
        {
            Death();
            return;
        }
        OnDig.Dispatch();
        if (!_meshFilter) return;
        var mesh = _meshFilter!.Transform;
        mesh.KillTweens();
        // The return leg is one cached delegate: strikes come every dig period and must not allocate.
        _squashBack ??= () => _meshFilter!.Transform.TweenScaleY(_startScale, SquashTime).SetEase(Ease.InSine).SetLink(GameObject);
        mesh.TweenScaleY(_targetScale, SquashTime).SetEase(Ease.OutSine).SetLink(GameObject).OnComplete(_squashBack);
        if (_brokeStages.Count == 0) return;
        _curMeshIndex = Math.Clamp(_curMeshIndex - _brokeStageDecrease, 0f, _brokeStages.Count - 1);
        _meshFilter.SharedMesh = _brokeStages[(int)MathF.Ceiling(_curMeshIndex)];
    }

    public void DigImmediately() => Death();

    public virtual void Death()
    {
        OnDeath.Dispatch();
        GameObject.SetActive(false);
    }
}
