using Sprinkle.Engine.Storage;

namespace Sprinkle.SaveChild;

/// <summary>
/// Saves settings in a loop until it is killed, for the kill test: each save holds a counter, a value derived
/// from it and a long text, and "saved N" is printed only once save N is complete.
/// </summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        var store = new SettingsStore(args[0]);
        for (var n = store.GetInt("Counter") + 1; ; n++)
        {
            store.SetInt("Counter", n);
            store.SetInt("Check", n * 7);
            store.SetFloat("Volume", n % 100 / 100f);
            for (var k = 0; k < 20; k++) store.SetString("Entry" + k, $"{n}:" + new string((char)('a' + k), 200));
            store.Flush();
            if (store.IsDirty) return 1;
            Console.WriteLine("saved " + n);
        }
    }
}
