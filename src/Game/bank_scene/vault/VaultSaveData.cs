using System.Text.Json.Serialization;
using Engine.Core;
using Engine.Storage;
using QueltCore.Game.SaveProperties.SaveData.Base;

namespace GameCore.GameScene.Saves;

/// <summary>
/// The vault's record, saved under "VaultData" in the floor's own save domain (the floor's id), so each floor keeps
/// its own vault; made by the vault's installer and disposed with the installer's object. It holds how many products
/// were deposited (cumulative over the milestones, never negative) and which kinds were ever deposited. A fill
/// change is written and announced at once; a new kind raises nothing (the vault's deposit writes it, in one save batch
/// with the deposit's fill and money).
/// </summary>
public class VaultSaveData : FileSavePropertyData<VaultSaveData.InternalSaveData>
{
    public VaultSaveData(string? domain, GameObject? linkToDispose)
    {
        this.domain = domain;
        if (linkToDispose) LinkToDispose(linkToDispose!);
    }

    public override string key => "VaultData";

    [SaveRecord("VaultSaveData")]
    public class InternalSaveData : FileSaveData<InternalSaveData>
    {
        [JsonInclude]
        private int _fillAmount;

        [JsonInclude]
        private List<string>? _addedProducts;

        /// <summary>Products deposited so far; a negative value is stored as 0. Every set is saved and announced.</summary>
        [JsonIgnore]
        public int fillAmount
        {
            get => _fillAmount;
            set
            {
                _fillAmount = Math.Max(0, value);
                DispatchChange();
            }
        }

        /// <summary>Remembers a deposited kind once; raises no change (the deposit's fill change saves it).</summary>
        public void AddProduct(string id)
        {
            _addedProducts ??= [];
            if (!_addedProducts.Contains(id)) _addedProducts.Add(id);
        }

        public bool IsContainsProduct(string id) => _addedProducts is not null && _addedProducts.Contains(id);
    }
}
