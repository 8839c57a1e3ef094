using Kolbex.MakerServer;
using Microsoft.Extensions.Hosting;

// MakerServer --urls http://127.0.0.1:PORT [--data DIR] [--address-file FILE]
// Serves the seeded data folder (the "data" folder beside this project) unless --data names another.
// Port 0 lets the system pick a free port; --address-file then receives the address actually bound.
string? data = null, addressFile = null, urls = null;
for (int i = 0; i < args.Length; i++)
{
    string a = args[i];
    bool hasValue = i + 1 < args.Length;
    if (a == "--data" && hasValue) data = args[++i];
    else if (a == "--address-file" && hasValue) addressFile = args[++i];
    else if (a == "--urls" && hasValue) urls = args[++i];
    else if (a is "--help" or "-h")
    {
        Console.WriteLine("usage: MakerServer --urls http://127.0.0.1:PORT [--data DIR] [--address-file FILE]");
        return 0;
    }
    else
    {
        Console.Error.WriteLine($"MakerServer: unknown argument '{a}' (try --help)");
        return 2;
    }
}

data ??= DataFolder.FindSeeded();
if (data is null || !Directory.Exists(data))
{
    Console.Error.WriteLine($"MakerServer: data folder '{data ?? "data"}' not found; give --data DIR");
    return 2;
}
if (!ServerAddress.TryLoopback(urls ?? "http://127.0.0.1:8080", out var address, out string why))
{
    Console.Error.WriteLine("MakerServer: " + why);
    return 2;
}

await using var app = MakerServerApp.Create(data, address, Console.WriteLine);
await app.StartAsync();
string bound = app.Urls.First();
Console.WriteLine($"MakerServer serving {Path.GetFullPath(data)} at {bound}/");
if (addressFile is not null) File.WriteAllText(addressFile, bound + "/\n");
await app.WaitForShutdownAsync();
return 0;
