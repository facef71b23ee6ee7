/*
 * Gives any IDictionary a key-absence test by negating its own ContainsKey.
 */
namespace Rookery.Game.Framework;

public static class IDictionaryExtensions
{
    public static bool NonContainsKey<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key) =>
        !dictionary.ContainsKey(key);
}
