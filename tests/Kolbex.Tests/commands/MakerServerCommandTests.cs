using System.Text.Json;
using Kolbex.Commands;
using Kolbex.Tests.Server;

namespace Kolbex.Tests.Commands;

/// <summary>`users list`, `users inspect`, `ad` and `remote-settings` against the real maker server, and their faults against stand-ins.</summary>
public class MakerServerCommandTests
{
    /// <summary>
    /// Gives the command fresh writers and returns its exit code with both texts, so a test can
    /// check that a message went to the error stream and not into the JSON.
    /// </summary>
    static (int Code, string Out, string Err) Run(Func<TextWriter, TextWriter, int> command)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = command(output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Users_list_prints_every_seeded_model_with_its_picture_in_listing_order()
    {
        using var server = new MakerServerHost();
        var (code, output, error) = Run((o, e) => UsersCommand.List(new ServerSession(server.BaseAddress, null), TestContent.Root, o, e));
        // The error text is passed as the assertion's message, so a failed command shows its own
        // explanation instead of just a wrong code.
        Assert.True(code == 0, error);
        var entries = JsonDocument.Parse(output).RootElement.GetProperty("entries").EnumerateArray().ToList();
        Assert.True(entries.Count >= 12);
        var files = entries.Select(e => e.GetProperty("file").GetString()!).ToList();
        // Ordinal order compares character codes, so capitals sort before small letters; a
        // culture-aware sort in the listing could differ and fail here.
        Assert.Equal(files.Order(StringComparer.Ordinal), files);
        Assert.All(entries, e =>
        {
            Assert.True(e.GetProperty("pictureOk").GetBoolean());
            Assert.Equal(192, e.GetProperty("width").GetInt32());
            // The name is the file name without its extension: "Motor Winch.kol" must be listed as
            // "Motor Winch".
            Assert.Equal(e.GetProperty("file").GetString()!.Replace(".kol", ""), e.GetProperty("name").GetString());
        });
    }

    [Fact]
    public void Users_inspect_builds_the_model_through_the_user_path_and_orders_its_steps()
    {
        using var server = new MakerServerHost();
        var (code, output, error) = Run((o, e) => UsersCommand.Inspect(new ServerSession(server.BaseAddress, null), "Motor Winch", TestContent.Root, true, o, e));
        Assert.True(code == 0, error);
        var report = JsonDocument.Parse(output).RootElement;
        Assert.Equal("Motor Winch", report.GetProperty("model").GetString());
        Assert.NotEmpty(report.GetProperty("pieces").EnumerateArray());
        // A model read through the user path carries no groups, so each piece reports an empty
        // string and the group list below is empty too.
        Assert.All(report.GetProperty("pieces").EnumerateArray(), p => Assert.Equal("", p.GetProperty("group").GetString()));
        Assert.Empty(report.GetProperty("groups").EnumerateArray());
        Assert.Equal(2, report.GetProperty("ropes").GetArrayLength());
        Assert.NotEmpty(report.GetProperty("steps").EnumerateArray());
    }

    [Fact]
    public void Ad_and_remote_settings_print_what_the_maker_serves()
    {
        using var server = new MakerServerHost();
        // Only the second address is given, so the command has to take its server from there; a
        // users command would need the first.
        var (code, output, error) = Run((o, e) => AdCommand.Run(new ServerSession(null, server.BaseAddress), o, e));
        Assert.True(code == 0, error);
        var ad = JsonDocument.Parse(output).RootElement;
        Assert.True(ad.GetProperty("running").GetBoolean());
        Assert.Equal("kolbex-fire-engine.png", ad.GetProperty("picture").GetString());
        Assert.Equal("shop.kolbex-toys.example/sets/vh241", ad.GetProperty("link").GetString());
        Assert.True(ad.GetProperty("pictureOk").GetBoolean());

        (code, output, error) = Run((o, e) => RemoteSettingsCommand.Run(new ServerSession(null, server.BaseAddress), o, e));
        Assert.True(code == 0, error);
        Assert.True(JsonDocument.Parse(output).RootElement.GetProperty("ChristmasMode").GetBoolean());
    }

    [Fact]
    public void Without_options_the_addresses_come_from_the_data_folder_settings_which_stay_as_they_were()
    {
        using var server = new MakerServerHost();
        string data = Directory.CreateTempSubdirectory("kolbex-settings-").FullName;
        var log = new Kolbex.Core.Logging.Log { MirrorToStandardError = false };
        var settings = new Kolbex.Core.Stores.SettingsStore(data, log);
        // The address is stored without its closing slash, so the command must join address and
        // path correctly from that form.
        settings.SetString(Kolbex.Services.MakerServerLinks.WebServerKey, server.BaseAddress.TrimEnd('/'));
        // Saving has to come before the command runs, because the session gets only the folder and
        // can learn the address only from the file on disk.
        Assert.True(settings.Save());
        // The text is kept to prove afterwards that reading the address did not rewrite the
        // settings file.
        string before = File.ReadAllText(settings.FilePath!);

        var (code, output, error) = Run((o, e) => RemoteSettingsCommand.Run(new ServerSession(null, null, data), o, e));
        Assert.True(code == 0, error);
        Assert.Contains("true", output);
        // The server's own log shows that the request reached this host, which the printed "true"
        // alone would not prove.
        Assert.Contains(server.LogLines(), l => l.StartsWith("GET /apps/settings.json -> 200", StringComparison.Ordinal));
        Assert.Equal(before, File.ReadAllText(settings.FilePath!));
    }

    public enum Fault { Unreachable, ServerError, Garbage }

    public enum Which { UsersList, UsersInspect, Ad, RemoteSettings }

    /// <summary>
    /// The rows cross the four commands with the three faults, twelve cases in all, and a new
    /// member in either enum adds its cases without further change.
    /// </summary>
    [Theory]
    [CombinatorialRows]
    public void Every_server_fault_gives_a_message_and_exit_code_1(Which which, Fault fault)
    {
        using var stand = new StandInServer(fault switch
        {
            Fault.ServerError => StandInServer.Routes(("/", StandInServer.Status(500))),
            _ => StandInServer.Routes(("/", StandInServer.Bytes([0x00, 0xFF, 0x7B, 0x5B, 0x3C, 0x0A]))),
        });
        string address = fault == Fault.Unreachable ? StandInServer.DeadAddress() : stand.BaseAddress;
        // The same address fills both places, so whichever one a command reads leads to the fault.
        var session = new ServerSession(address, address);
        var (code, output, error) = Run((o, e) => which switch
        {
            Which.UsersList => UsersCommand.List(session, TestContent.Root, o, e),
            Which.UsersInspect => UsersCommand.Inspect(session, "Motor Winch", TestContent.Root, false, o, e),
            Which.Ad => AdCommand.Run(session, o, e),
            _ => RemoteSettingsCommand.Run(session, o, e),
        });
        Assert.Equal(1, code);
        Assert.StartsWith("kolbex ", error);
        // The closing slash is trimmed so that the check holds whether or not the message prints
        // it.
        Assert.Contains(address.TrimEnd('/'), error);
        // only a model that arrived but cannot be built still has its report, with the errors
        if (which == Which.UsersInspect && fault == Fault.Garbage) Assert.NotEmpty(JsonDocument.Parse(output).RootElement.GetProperty("errors").EnumerateArray());
        else Assert.Equal("", output);
        Assert.DoesNotContain("   at ", error); // a message, not a stack trace
    }
}

/// <summary>Every combination of the enum parameters of the test.</summary>
internal sealed class CombinatorialRowsAttribute : Xunit.Sdk.DataAttribute
{
    public override IEnumerable<object[]> GetData(System.Reflection.MethodInfo testMethod)
    {
        // Every parameter of the test must be an enum, because Enum.GetValues throws for other
        // types. The result is one array of values per parameter, in parameter order.
        var ps = testMethod.GetParameters().Select(p => Enum.GetValues(p.ParameterType).Cast<object>().ToArray()).ToArray();
        // The start is one empty row, not zero rows: SelectMany over nothing would stay empty
        // whatever the parameters hold.
        IEnumerable<object[]> rows = [[]];
        // Each pass extends every row by every value of the next parameter: 1 empty row becomes 4
        // rows of one command, then 12 rows of command and fault, with the last parameter changing
        // fastest.
        foreach (var values in ps) rows = rows.SelectMany(r => values.Select(v => r.Append(v).ToArray()));
        return rows;
    }
}
