using System.Globalization;
using Engine.Mathematics;

namespace GameCore.GameScene.Configs;

/// <summary>
/// Upgrade offers of one kind enumeration: <see cref="GetUpgradeData"/> picks an entry of <see cref="_upgradeTypeData"/>
/// uniformly; its key is the kind's name and its description the format with {0} replaced by the value in the current
/// culture's number format (a format without {0} comes back unchanged). An empty list offers the empty value.
/// </summary>
public abstract class UpgradeDataOf<TKind> : UpgradeDataBase
    where TKind : struct, Enum
{
    /// <summary>One offered upgrade kind and how it is offered.</summary>
    [Serializable]
    public struct Data
    {
        public TKind upgradeType;
        public UpgradeTypeData UpgradeTypeData;
    }

    public List<Data> _upgradeTypeData = new();

    /// <summary>Whether offers carry the entry's icon.</summary>
    protected virtual bool offersIcon => false;

    public override UpgradeData GetUpgradeData()
    {
        if (_upgradeTypeData.Count == 0) return default;
        var entry = _upgradeTypeData[(random ?? Rand.Source).Range(0, _upgradeTypeData.Count)];
        var data = entry.UpgradeTypeData;
        return new UpgradeData
        {
            UpgradeKey = entry.upgradeType.ToString(),
            Description = string.Format(CultureInfo.CurrentCulture, data.descriptionFormat ?? "", data.value),
            Value = data.value,
            Ico = offersIcon ? data.ico : null,
        };
    }
}
