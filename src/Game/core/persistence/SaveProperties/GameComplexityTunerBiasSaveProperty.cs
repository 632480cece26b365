/*
 * Keeps one float under a fixed key, reading 1 until one is stored.
 */
using QueltCore.Game.SaveProperties.Api;

namespace QueltCore.Game.SaveProperties;

public class GameComplexityTunerBiasSaveProperty : FileSaveProperty<float>
{
    public override string key => "GameComplexityTunerBias";

    public override float defaultValue => 1f;
}
