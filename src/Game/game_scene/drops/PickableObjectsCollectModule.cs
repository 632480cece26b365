using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Coroutines;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Progression;
using GameCore.GameScene.Rewards;
using GameCore.GameScene.Sound;
using GameCore.GameScene.Spine;
using QueltCore.Game.Controllers.VCamControllers;
using QueltCore.Game.Core;

namespace GameCore.GameScene.Drops;

/// <summary>
/// The character's pick-up. A pickable product on <see cref="_mask"/> that touches the trigger flies in; at most one
/// flight starts per frame, the rest wait in arrival order, and one taken meanwhile (by a magnet) is skipped at its
/// turn. Arrival credits by the product's kind (experience, ore, heal, magnet, gloves; none for any other product),
/// plays the particles and the collect sound and returns the product to the spawner. It also keeps the
/// "PlayerCenterTrack" point upright on the character and swings the main virtual camera's "CamHolder" around the
/// planet after it; both routines run on the player and end with it.
/// </summary>
public class PickableObjectsCollectModule : InjCoreBehaviour, ITriggerEnterHandler
{
    private const float CameraFollow = 2.8f;

    public Collider? _collider;
    public LayerMask _mask = new(Physics.AllLayers);
    public ParticleSystem? _collectParticles;

    [Inject] private ExperienceController _experienceController = null!;
    [Inject] private IProductSpawner _productSpawnController = null!;
    [Inject] private GlobalInventoryController _inventory = null!;
    [Inject] private CreatureBase _player = null!;
    [Inject] private ISoundService _soundService = null!;
    [Inject(Optional = true)] private VirtualCameraController? _virtualCameraController = null;
    [Inject] private GlovesBoostModule _glovesBoostModule = null!;

    private Transform _playerTrs = null!;
    private Transform _trackTrs = null!;
    private Transform _camHolder = null!;
    private bool _collectInFrameAvailable = true;
    private readonly Queue<PickableProductView> _objectsQueue = new();
    private Action<PickableProductView>? _collected;

    public Transform TrackTrs => _trackTrs;

    public Transform CamHolder => _camHolder;

    public int Queued => _objectsQueue.Count;

    public override void Construct()
    {
        _collected = ExpCollectComplete;
        _playerTrs = _player.Transform;
        _trackTrs = Follower("PlayerCenterTrack");
        _camHolder = Follower("CamHolder");
        var vcam = _virtualCameraController is not null ? _virtualCameraController.main : null;
        if (vcam) vcam!.Transform.SetParent(_camHolder);
        _player.StartCoroutine(_TrackFrame());
        _player.StartCoroutine(_CameraFollow());
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!_mask.Contains(other.GameObject.Layer)) return;
        if (other.GetComponent<PickableProductView>() is not { } product || !product) return;
        if (_collectInFrameAvailable) StartCollecting(product);
        else _objectsQueue.Enqueue(product);
    }

    public void StartCollecting(PickableProductView obj)
    {
        obj.Collect(_trackTrs, _collected!, false);
        _collectInFrameAvailable = false;
    }

    public void CheckQueue()
    {
        // A queued product may have been taken meanwhile (a magnet's flight, back in its pool); flying it again
        // would credit it twice, so the first one still lying there starts.
        while (_objectsQueue.Count > 0)
        {
            var product = _objectsQueue.Dequeue();
            if (!product || !product.GameObject.ActiveInHierarchy || product.IsCollecting) continue;
            StartCollecting(product);
            return;
        }
    }

    public void ExpCollectComplete(PickableProductView obj)
    {
        switch (obj)
        {
            case ExperienceProductView exp:
                _experienceController.AddExp(exp);
                break;
            case OreProductView ore:
                _inventory.AddElement(ore.id, 1);
                break;
            case HealProductView heal:
                _player.DmgReceiver.Heal(heal.Hp);
                break;
            case MagnetView magnet:
                CollectAllExp(magnet);
                break;
            case GlovesProductView gloves:
                _glovesBoostModule.Boost(gloves.WorkTime);
                break;
        }
        if (_collectParticles) _collectParticles!.Play();
        _productSpawnController.Despawn(obj);
        _soundService.PlaySound(SoundType.ExpCollect, 0.3f);
    }

    public void CollectAllExp(MagnetView magnet)
    {
        foreach (var exp in GameObject.FindObjectsByType<ExperienceProductView>())
            exp.Collect(_trackTrs, _collected!, true);
        _productSpawnController.Despawn(magnet);
    }

    private Transform Follower(string name)
    {
        var follower = new GameObject(name);
        if (_player.GameObject.Scene is { } scene) SceneManager.MoveGameObjectToScene(follower, scene);
        return follower.Transform;
    }

    private IEnumerator _TrackFrame()
    {
        while (true)
        {
            var pos = _playerTrs.Position;
            _trackTrs.Position = pos;
            _trackTrs.Rotation = Quat.FromToRotation(Vector3.UnitY, pos);
            if (_collectInFrameAvailable) CheckQueue();
            _collectInFrameAvailable = true;
            yield return null;
        }
    }

    private IEnumerator _CameraFollow()
    {
        var step = new WaitForFixedUpdate();
        while (true)
        {
            yield return step;
            var pos = _playerTrs.Position;
            var axis = Vector3.Cross(Vector3.UnitY, pos);
            var ahead = pos + _playerTrs.Forward * 0.6f;
            float angle = ahead.LengthSquared() > 0f ? Vec3.Angle(Vector3.UnitY, ahead) : 0f;
            var target = axis.LengthSquared() > 1e-12f
                ? Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * Mathf.Deg2Rad)
                : Quaternion.Identity;
            _camHolder.Rotation = Quaternion.Lerp(_camHolder.Rotation, target, CameraFollow * Time.FixedDeltaTime);
        }
    }
}
