/*
 * Calls for reporting a player, their level and properties, and purchases; LocalAnalytics
 * implements them in memory.
 */
namespace Hearthwall.Engine.Services;

/// <summary>A game platform's analytics.</summary>
public interface IAnalytics
{
    void Initialize(string clientId, string channel, string version, bool isMainlandChina);

    void SetUser(string userId);

    void SetLevel(int level);

    void UpdateUser(string propertiesJson);

    void Charge(ChargeRecord charge);
}
