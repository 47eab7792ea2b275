using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;

namespace PaddyToPlate.Bench;

/// <summary>
/// A short digest of every key of a world's save, written out first: two builds that play a case
/// alike end its run with the same digest, so a change meant only to make the step cheaper shows
/// here whether it changed the game.
/// </summary>
internal static class SaveDigest
{
    /// <summary>Quits the world (so every record is written) and digests what its save holds.</summary>
    public static string AtQuit(GameHost host)
    {
        host.Quit();
        if (host.Store is not MemoryKeyValueStore store)
        {
            return "-";
        }

        var text = new StringBuilder();
        foreach (var (key, value) in store.Entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            text.Append(key).Append('=').Append(value.Kind switch
            {
                StoreValueKind.Int => value.Int.ToString(CultureInfo.InvariantCulture),
                StoreValueKind.Float => BitConverter.SingleToInt32Bits(value.Float).ToString(CultureInfo.InvariantCulture),
                _ => value.Text,
            }).Append('\n');
        }

        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..12];
    }
}
