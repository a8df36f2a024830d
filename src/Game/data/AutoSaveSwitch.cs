/// <summary>The class-wide automatic-save switch of one record type, kept per engine runtime.</summary>
sealed class AutoSaveSwitch<TRecord>
{
    public bool On = true;

    public static bool Value
    {
        get => RuntimeLocal<AutoSaveSwitch<TRecord>>.Value.On;
        set => RuntimeLocal<AutoSaveSwitch<TRecord>>.Value.On = value;
    }
}
