using QueltCore.Game.Models;

namespace QueltCore.Game.Configs.ConfigProperties;

/// <summary>Base of every config property.</summary>
public abstract class ConfigProperty : CoreModel;
