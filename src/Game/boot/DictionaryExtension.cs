namespace OviGame;

public static class DictionaryExtension
{
    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, adding or replacing, and returns the dictionary.</summary>
    public static Dictionary<TKey, TValue> AddOrReplace<TKey, TValue>(this Dictionary<TKey, TValue> dict, TKey key, TValue value)
        where TKey : notnull
    {
        dict[key] = value;
        return dict;
    }
}
