namespace Hearthwall.Engine.Services;

/// <summary>An analytics event in the shape of a purchase.</summary>
public sealed record ChargeRecord(
    string OrderId, string Product, int Amount, string Currency, string Payment, string PropertiesJson);
