/*
 * Direction of a currency change; ResourceEvent logs any value but Earn as "spend".
 */
namespace Engine.Services.Analytics;

public enum ResourceFlow
{
    Earn,
    Spend,
}
