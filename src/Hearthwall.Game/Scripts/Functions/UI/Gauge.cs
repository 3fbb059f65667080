namespace Hearthwall.Game;

/// <summary>Shows an amount as a bar and as "now/most", and writes the text again only when it changes.</summary>
public sealed class Gauge
{
    private (int Now, int Most)? shown;

    public void Show(float now, float most, Slider bar, Label text)
    {
        bar.Value = most == 0 ? 0 : now / most;
        var whole = ((int)now, (int)most);
        if (shown != whole)
        {
            shown = whole;
            text.Text = $"{(int)now}/{(int)most}";
        }
    }

    /// <summary>A squad's health is that of all its members together.</summary>
    public void ShowHealth(UnitController unit, Slider bar, Label text)
    {
        var health = Vector2.Zero;
        if (unit.isGroup)
        {
            foreach (var member in unit.card.groupUnits)
            {
                health += HealthOf(member);
            }
        }
        else
        {
            health = HealthOf(unit);
        }

        Show(health.X, health.Y, bar, text);
    }

    private static Vector2 HealthOf(UnitController unit) =>
        unit.Exists() && unit.thisBattle is { } battle ? new Vector2(battle.nowHP, battle.maxHP) : Vector2.Zero;
}
