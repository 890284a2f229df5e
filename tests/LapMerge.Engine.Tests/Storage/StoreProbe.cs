using System.Globalization;
using LapMerge.Engine.Storage;

namespace LapMerge.Engine.Tests.Storage;

/// <summary>
/// The test assembly's entry point, so store tests can use a real second process:
/// <c>probe PATH step...</c> with steps <c>int KEY N</c>, <c>text KEY S</c>, <c>floatbits KEY HEX</c>,
/// <c>commit</c>, <c>print KEY</c> (one line: int:N, floatbits:HEX, text:S or missing), <c>where</c>
/// (one line: disk or memory) and
/// <c>hang</c> (prints "ready" and waits to be killed, without committing or closing).
/// </summary>
public static class StoreProbe
{
    public const string Verb = "probe";
    public const string Ready = "ready";

    public static int Main(string[] args)
    {
        if (args.Length < 2 || args[0] != Verb)
        {
            Console.Error.WriteLine("usage: probe PATH step...");
            return 2;
        }
        var store = SqlitePreferenceStore.Open(args[1]);
        for (int i = 2; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "int":
                    store.SetInt(args[++i], int.Parse(args[++i], CultureInfo.InvariantCulture));
                    break;
                case "text":
                    store.SetString(args[++i], args[++i]);
                    break;
                case "floatbits":
                    store.SetFloat(args[++i], BitConverter.Int32BitsToSingle(int.Parse(args[++i], NumberStyles.HexNumber, CultureInfo.InvariantCulture)));
                    break;
                case "commit":
                    store.Commit();
                    break;
                case "print":
                    Console.WriteLine(Describe(store, args[++i]));
                    break;
                case "where":
                    Console.WriteLine(store.IsOnDisk ? "disk" : "memory");
                    break;
                case "hang":
                    Console.WriteLine(Ready);
                    Console.Out.Flush();
                    Thread.Sleep(Timeout.Infinite);
                    break;
                default:
                    Console.Error.WriteLine($"unknown step {args[i]}");
                    return 2;
            }
        }
        store.Dispose();
        return 0;
    }

    public static string Describe(IPreferenceStore store, string key)
    {
        if (!store.HasKey(key))
            return "missing";
        const int marker = int.MinValue + 12345;
        if (store.GetInt(key, marker) is var n && n != marker)
            return "int:" + n.ToString(CultureInfo.InvariantCulture);
        if (store.GetString(key, "\0") is var s && s != "\0")
            return "text:" + s;
        return "floatbits:" + BitConverter.SingleToInt32Bits(store.GetFloat(key)).ToString("X8", CultureInfo.InvariantCulture);
    }
}
