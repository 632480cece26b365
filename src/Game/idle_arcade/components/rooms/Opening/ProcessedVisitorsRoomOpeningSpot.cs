using System.Globalization;
using System.Numerics;
using Engine.Gui;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.SaveProperties.Api;
using QueltSDK.Modules.IdleArcade.Misc;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.SaveData;

namespace QueltSDK.Modules.IdleArcade.Components.Rooms.Opening;

/// <summary>
/// A room opening spot that opens once enough visitors have been served. While locked its text shows the count
/// (capped at the goal) over the goal and punches at each new visitor; the punch that reaches the goal opens the
/// room with animation. In any other state reaching the goal opens it at once. The count is saved under the room's
/// id + "ProcessedVisitors"; the cheat panel, when present, can change it. A spot without its text opens on
/// reaching the goal without the punch.
/// </summary>
public class ProcessedVisitorsRoomOpeningSpot : RoomOpeningSpot
{
    public const string CountSaveSuffix = "ProcessedVisitors";

    public int _amountToOpen;
    public Text? _txtProcessedAmount;

    [Inject(Optional = true)] public ICheatPanelGUI? cheatPanelGUI;

    private bool _isOpening;

    public TheSaveProperty<int>? countSaveProperty { get; private set; }

    public int count => countSaveProperty?.value ?? 0;

    public bool reachedNeededAmount => count >= _amountToOpen;

    public override void Init(RoomsSaveData roomsSaveData)
    {
        countSaveProperty ??= new TheSaveProperty<int>((_roomConfig ? _roomConfig!.id : GameObject.Name) + CountSaveSuffix, 0, null, GameObject);
        base.Init(roomsSaveData);
        cheatPanelGUI?.onDraw.On(DrawCheats);
    }

    public void OnProcessed(VisitorCharacterModel visitor) => AddProcessed(1);

    public override void PlayAttractAnimation()
    {
        if (_txtProcessedAmount) _txtProcessedAmount!.Transform.TweenPunchScale(new Vector3(0.35f), 0.5f, 1, 1f).SetLoops(3);
    }

    public void DrawCheats(float width, float height)
    {
        if (!GameObject.ActiveInHierarchy) return;
        GuiLayout.BeginVertical("Box", GuiLayout.Width(width));
        GuiLayout.Label("Room Opening Spot: " + (_roomConfig ? _roomConfig!.id : ""));
        if (GuiLayout.Button("Add 1 processed")) AddProcessed(1);
        if (GuiLayout.Button("Add 10 processed")) AddProcessed(10);
        if (GuiLayout.Button("Set All Processed")) SetProcessed(_amountToOpen);
        if (GuiLayout.Button("Sub 1 processed")) SetProcessed(Math.Max(count - 1, 0));
        GuiLayout.EndVertical();
    }

    public void AddProcessed(int amount) => SetProcessed(count + amount);

    private void SetProcessed(int value)
    {
        if (countSaveProperty is not null) countSaveProperty.value = value;
        Validate(true);
    }

    protected override void ValidateInternal(bool animate)
    {
        if (state != PaySectionState.Locked)
        {
            if (reachedNeededAmount) SetOpen(false);
            return;
        }
        if (!_txtProcessedAmount)
        {
            // Nothing to punch: a spot without its text still opens.
            if (reachedNeededAmount) SetOpen(animate);
            return;
        }
        var text = _txtProcessedAmount!;
        text.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(count, _amountToOpen), _amountToOpen);
        if (!animate) return;
        text.Transform.LocalScale = Vector3.One;
        if (_isOpening) return;
        Tween.Kill(this);
        var punch = text.Transform.TweenPunchScale(new Vector3(0.25f), 0.2f, 1, 1f).SetId(this);
        if (!reachedNeededAmount) return;
        _isOpening = true;
        punch.OnComplete(() => SetOpen(true));
    }
}
