/// <summary>Dollars are whole cents, rounded down: a dollar fish's value when it is born and the balance after each catch.</summary>
public static class DollarRounding
{
    public static float ToCents(float dollars) => MathF.Floor(dollars * 100f) / 100f;
}
