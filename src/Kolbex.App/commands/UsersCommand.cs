/*
 * Drives the viewer's own user-model loading without a window and reports the result as text on
 * the output, with failures on the error stream. Each action first makes a ServerSession from the
 * parsed options and returns 2 when there is none. List and Inspect then start a headless viewer
 * through the Viewer helper, returning 1 if no content folder is found. Both start a load on the
 * viewer's Gui that completes over later frames, so they pump the host with RunUntil before they
 * print any result.
 */
using System.CommandLine;
using System.Text.Json;
using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Commands;

/// <summary>
/// `kolbex users list` and `kolbex users inspect NAME [--steps]`: the community road of the viewer, headless,
/// against the model server (--server, else the setting Links_ModelServer). A server that cannot be reached,
/// answers an error, times out or sends something that is not a listing or a model exits 1 with a message.
/// </summary>
public static class UsersCommand
{
    /// <summary>Seconds the whole listing run may take: the listing's own 10 s and every picture's download.</summary>
    const float ListSeconds = 300f;

    public static Command Create()
    {
        var users = new Command("users", "Models made by users, from the model server");
        var list = new Command("list", "Fetch the listing and every picture as the community screen does; print them as JSON");
        list.SetAction(parse => ServerSession.From(parse, "users list", Console.Error) is { } s
            ? List(s, parse.GetValue(GlobalOptions.Content), Console.Out, Console.Error) : 2);
        users.Subcommands.Add(list);

        var name = new Argument<string>("NAME") { Description = "The user model's name (its file name without \".kol\")" };
        var steps = new Option<bool>("--steps") { Description = "Also order the steps and play the countdown to step 1" };
        var inspect = new Command("inspect", "Download a user model and print it as `kolbex inspect` does, built through the user path");
        inspect.Arguments.Add(name);
        inspect.Options.Add(steps);
        inspect.SetAction(parse => ServerSession.From(parse, "users inspect", Console.Error) is { } s
            ? Inspect(s, parse.GetValue(name)!, parse.GetValue(GlobalOptions.Content), parse.GetValue(steps), Console.Out, Console.Error) : 2);
        users.Subcommands.Add(inspect);
        return users;
    }

    /// <summary>
    /// A picture that did not load does not fail the run: its entry gets pictureOk false and size 0
    /// by 0, and the exit code is still 0. Only a listing fault or running out of time gives 1.
    /// </summary>
    public static int List(ServerSession session, string? contentDir, TextWriter output, TextWriter error)
    {
        if (Viewer(session, contentDir, "users list", error) is not { } viewer) return 1;
        var gui = viewer.Gui;
        gui.LoadUserModelsLibrary();
        // The listing flag is tested first because an empty filesList would otherwise satisfy 0 >=
        // 0 while the listing is still running. After that, a fault ends the wait at once, and a
        // listing with no entries is complete without any picture.
        bool finished = ServerSession.RunUntil(viewer.Host, () => !gui.userModelsListing
            && (gui.userModelsFault is not null || gui.userModelsPicturesDone >= gui.filesList.Count), ListSeconds);
        if (gui.userModelsFault is { } fault || !finished)
        {
            error.WriteLine($"kolbex users list: no listing from {gui.appURL}: {gui.userModelsFault ?? "the pictures did not all arrive in time"}");
            return 1;
        }

        // The JSON is built in memory and decoded only after the writer is disposed, which flushes
        // its last bytes into the buffer.
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("entries");
            // Buttons are matched to filesList and imgsList by index, so all three must keep the
            // same order. In each button, child 0 holds the picture and child 1 the name; a
            // missing child gives no picture or an empty name.
            var buttons = gui.userModelsScrollContent!.Transform.Children.ToList();
            for (int i = 0; i < gui.filesList.Count; i++)
            {
                var picture = i < buttons.Count && buttons[i].ChildCount > 0 ? buttons[i].GetChild(0).Owner.GetComponent<UiImage>()?.texture : null;
                w.WriteStartObject();
                w.WriteString("file", gui.filesList[i]);
                w.WriteString("picture", gui.imgsList[i]);
                w.WriteString("name", i < buttons.Count && buttons[i].ChildCount > 1 ? buttons[i].GetChild(1).Owner.GetComponent<UiText>()?.text : "");
                w.WriteBoolean("pictureOk", picture is not null);
                w.WriteNumber("width", picture?.Width ?? 0);
                w.WriteNumber("height", picture?.Height ?? 0);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        output.WriteLine(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
        return 0;
    }

    public static int Inspect(ServerSession session, string name, string? contentDir, bool steps, TextWriter output, TextWriter error)
    {
        if (Viewer(session, contentDir, "users inspect", error) is not { } viewer) return 1;
        var gui = viewer.Gui;
        // Exceptions gathered while the viewer started are dropped, so that the report holds only
        // those of this model.
        viewer.Exceptions.Clear();
        gui.LoadUserModelToTheScene(name);
        // The wait is five seconds longer than the viewer's own timeout, which leaves the viewer
        // time to end the load and record its fault itself.
        if (!ServerSession.RunUntil(viewer.Host, () => !gui.userModelLoading, NoloGUI.UserModelTimeout + 5f))
        {
            error.WriteLine($"kolbex users inspect: '{name}' did not arrive from {gui.appURL}");
            return 1;
        }
        if (gui.userModelFetchFault is { } fetchFault)
        {
            error.WriteLine($"kolbex users inspect: '{name}' could not be fetched: {fetchFault}");
            return 1;
        }
        // A further quarter second is played before the exceptions are copied, so that what the
        // new model throws in its first frames is reported too.
        viewer.Host.RunSeconds(0.25f);
        var errors = new List<string>(viewer.Exceptions);
        // The load error goes to the front because errors[0] is the one quoted in the closing
        // message.
        if (gui.lastLoadError is { } fault) errors.Insert(0, fault);
        if (steps && errors.Count == 0) viewer.OrderAndCountDown();
        // The report is printed even when there are errors, so a failed model gives JSON on the
        // output as well as a message and exit code 1.
        output.WriteLine(ModelReport.Of(name, viewer, errors).ToJson());
        if (errors.Count == 0) return 0;
        // what the server sent is not a model the viewer can build: a fault of the server's answer
        error.WriteLine($"kolbex users inspect: '{name}' from {gui.appURL} is not a model that can be built: {errors[0]}");
        return 1;
    }

    /// <summary>
    /// Returns null after writing the message itself, so callers only have to return their exit
    /// code.
    /// </summary>
    static HeadlessViewer? Viewer(ServerSession session, string? contentDir, string command, TextWriter error)
    {
        string? root = ContentLocator.FindContent(contentDir, out string message);
        if (root is null)
        {
            error.WriteLine($"kolbex {command}: {message}");
            return null;
        }
        return HeadlessViewer.Start(root, prepare: session.Prepare);
    }
}
