/*
 * Holds a GameObject reference per platform, starting from initValue as the common one.
 */
using Engine.Core;

namespace QueltCore.Game.Configs;

[Serializable]
public class GameObjectPlatformDecoupledConfig(GameObject initValue) : PlatformDecoupledConfig<GameObject>(initValue);
