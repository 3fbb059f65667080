/*
 * Setters overwrite the previous value while charges accumulate in call order; Initialize only
 * raises a flag, which no other method checks.
 */
namespace Hearthwall.Engine.Services;

/// <summary>Analytics that are recorded in memory and sent nowhere.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    public bool IsInitialized { get; private set; }

    public string? User { get; private set; }

    /// <summary>
    /// Null until SetLevel is first called, which tells a reported level 0 from no report.
    /// </summary>
    public int? Level { get; private set; }

    public string? UserProperties { get; private set; }

    public List<ChargeRecord> Charges { get; } = [];

    public void Initialize(string clientId, string channel, string version, bool isMainlandChina) => IsInitialized = true;

    public void SetUser(string userId) => User = userId;

    public void SetLevel(int level) => Level = level;

    public void UpdateUser(string propertiesJson) => UserProperties = propertiesJson;

    public void Charge(ChargeRecord charge) => Charges.Add(charge);
}
