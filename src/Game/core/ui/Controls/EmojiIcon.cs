using Engine.Rendering;
using Engine.UI;
using QueltCore.Tools.Extensions;
using EngineTime = Engine.Core.Time;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>An emoji that swings gently about z (amplitude × sin(game time × speed) degrees) while <see cref="playing"/>; it may start on a random sprite.</summary>
public class EmojiIcon : CoreUIView
{
    public Image? _image;
    public List<Sprite> sprites = new();
    public bool _randomSpriteAtStart = true;
    public bool playing = true;
    public float _rotateSpeed = 3f;
    public float _rotateAmplitude = 15f;

    public Sprite? sprite
    {
        get => _image ? _image!.Sprite : null;
        set
        {
            if (_image) _image!.Sprite = value;
        }
    }

    public void RandomSprite()
    {
        if (sprites.Count > 0) sprite = sprites.Random();
    }

    protected override void Start()
    {
        if (_randomSpriteAtStart) RandomSprite();
    }

    protected override void Update()
    {
        if (!playing) return;
        var e = Transform.LocalEulerAngles;
        e.Z = _rotateAmplitude * MathF.Sin(EngineTime.ScaledTime * _rotateSpeed);
        Transform.LocalEulerAngles = e;
    }
}
