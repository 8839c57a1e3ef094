/*
 * Follows a user model from the server's listing to the pieces in the scene: the listing request,
 * a picture and a button per entry, the click, the download and the build. Tests on seeded models
 * run against MakerServerHost; those that need a faulty, slow or hand-written reply give
 * StandInServer a table of paths and replies. Replies arrive while frames run, so a test starts a
 * request on the gui and then runs frames before it checks anything. ListUserModels does this for
 * the listing, and userModelLoading turning false marks the end of a model download. Failures are
 * read from userModelsFault and userModelFetchFault, not caught as exceptions.
 */
using Kolbex.Core.Logging;
using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;
using Kolbex.Instructions;
using Kolbex.Model;
using Kolbex.Tests.Server;

namespace Kolbex.Tests.Model;

/// <summary>The community road against the real maker server and a stand-in for its faults: listing, pictures, buttons, building.</summary>
public class UserModelRoadTests
{
    static readonly byte[] Png = File.ReadAllBytes(Path.Combine(MakerServerHost.SeededData, "users", "Resources", "ModelsLibrary", "Motor Winch.png"));

    [Fact]
    public void Three_models_on_the_real_server_give_three_buttons_in_listing_order_with_their_pictures()
    {
        // Named out of alphabetical order on purpose: the sorted order expected below has to come
        // from the listing, not from this call.
        string data = MakerServerHost.DataWith("Motor Winch", "Harbour Tug", "Blue Band Racer");
        using var server = new MakerServerHost(data);
        var host = ServerScenes.Viewer(server.BaseAddress);
        var gui = host.ListUserModels();

        Assert.Null(gui.userModelsFault);
        // filesList keeps the .kol ending, while the button captions below drop it.
        Assert.Equal(["Blue Band Racer.kol", "Harbour Tug.kol", "Motor Winch.kol"], gui.filesList);
        var buttons = gui.UserButtons();
        // Children of a button are found by position: 0 is the picture, 1 the caption, 2 the
        // notice shown when there is no picture. A change to that order breaks these tests.
        Assert.Equal(["Blue Band Racer", "Harbour Tug", "Motor Winch"], buttons.Select(b => b.Transform.GetChild(1).Owner.GetComponent<UiText>()!.text));
        Assert.All(buttons, b => Assert.Equal((192, 192), (b.Transform.GetChild(0).Owner.GetComponent<UiImage>()!.texture!.Width, b.Transform.GetChild(0).Owner.GetComponent<UiImage>()!.texture!.Height)));
        // one picture at a time, in listing order, each after the listing; every request logged in one line
        var asked = server.LogLines().Where(l => l.Contains("ModelsLibrary", StringComparison.Ordinal)).ToArray();
        Assert.Equal(3, asked.Length);
        Assert.Contains("Blue Band Racer.png", asked[0], StringComparison.Ordinal);
        Assert.Contains("Motor Winch.png", asked[2], StringComparison.Ordinal);
        // Anchored at both ends, so a line with anything before GET or after the milliseconds
        // fails.
        Assert.All(server.LogLines(), l => Assert.Matches(@"^GET /.+ -> \d{3} \(\d+ ms\)$", l));
    }

    [Fact]
    public void A_user_model_from_the_real_server_is_built_with_its_ropes_and_bands_and_no_groups_and_no_join_lines()
    {
        using var server = new MakerServerHost();
        // The test makes its own log so that it can listen to it. The receiver is added before the
        // viewer exists, so messages from start-up, listing and build all reach the list.
        var log = LogNet.Watch(new Log { MirrorToStandardError = false });
        var lines = new List<string>();
        log.AddReceiver((m, _, _) => lines.Add(m));
        var host = ServerScenes.Viewer(server.BaseAddress, log: log);
        var gui = host.ListUserModels();
        var ballista = gui.UserButtons().Single(b => b.Name == "UserModel Ballista with Winding Rope");

        // Runs the button's own click handlers, so the path from button to file name is tested
        // too, not only the download.
        ballista.GetComponent<Button>()!.onClick.Invoke();
        host.RunUntil(() => !gui.userModelLoading, 10f, "the model file arrives");
        // The measuring of a model runs 0.2 s after it is opened; 0.3 s of frames takes the scene
        // past it.
        host.RunSeconds(0.3f);

        Assert.Null(gui.lastLoadError);
        Assert.False(gui.userModelsScreen!.ActiveSelf);
        Assert.True(gui.topSecond!.ActiveSelf);
        var pieces = host.Scene.FindAllWithTag("Piece");
        // This count and those of the ropes and rubber bands below are facts of the seeded model
        // file; editing that file means editing them.
        Assert.Equal(28, pieces.Length);
        Assert.All(pieces, p => Assert.Equal("", p.GetComponent<instructPieces>()!.itsGroupName));
        Assert.Empty(host.Scene.FindAllWithTag("group"));
        Assert.Single(host.Scene.FindAllWithTag("rope"));
        Assert.Equal(2, host.Scene.FindAllWithTag("rubber").Length);
        // The list holds what was logged during the whole run, so this rules out both prefixes for
        // the build as well as for the listing.
        Assert.DoesNotContain(lines, l => l.StartsWith("name ", StringComparison.Ordinal) || l.StartsWith("2222 ", StringComparison.Ordinal));
        Assert.Contains(server.LogLines(), l => l.StartsWith("GET /users/Resources/Models/Ballista with Winding Rope.kol -> 200", StringComparison.Ordinal));
    }

    [Fact]
    public void A_post_file_without_kol_is_the_model_name_and_the_address_gets_kol()
    {
        // The text of a seeded model, served under a name that the seeded data does not use for
        // it.
        string model = File.ReadAllText(Path.Combine(MakerServerHost.SeededData, "users", "Resources", "Models", "Motor Winch.kol"));
        using var stand = new StandInServer(StandInServer.Routes(
            ("/viewer/gethighscores.php", StandInServer.Text("""{"7": {"post_file": "Winch", "post_img": "Winch.png"}}""")),
            ("/users/Resources/ModelsLibrary/Winch.png", StandInServer.Bytes(Png)),
            ("/users/Resources/Models/Winch.kol", StandInServer.Text(model))));
        var host = ServerScenes.Viewer(stand.BaseAddress);
        var gui = host.ListUserModels();
        var button = Assert.Single(gui.UserButtons());
        Assert.Equal("Winch", button.Transform.GetChild(1).Owner.GetComponent<UiText>()!.text);

        button.GetComponent<Button>()!.onClick.Invoke();
        host.RunUntil(() => !gui.userModelLoading, 10f, "the model file arrives");
        // The listing said "Winch" and the caption shows just that, so the ending was added only
        // when the address was put together.
        Assert.Contains("/users/Resources/Models/Winch.kol", stand.PathsAsked());
        Assert.NotEmpty(host.Scene.FindAllWithTag("Piece"));
    }

    [Fact]
    public void Plug_pieces_are_tinted_in_slot_1_and_RJ_pieces_in_slot_2_and_others_take_the_colour_whatever_their_name()
    {
        // The colour parts are chosen for the division by 1.1 below: 0.55 becomes 0.5 and 0.11
        // becomes 0.1. Each piece has a different main colour, so a tint that went to the wrong
        // piece would show.
        const string model =
            "plugMaleMotor;(0.55@0.11@0.11@1);(0@0@0);(0@0@0@1);0\n" +
            "RJFinal;(0.11@0.55@0.11@1);(3@0@0);(0@0@0@1);0\n" +
            "motorBox;(0.11@0.11@0.55@1);(6@0@0);(0@0@0@1);0\n" +
            "beam5;(0.55@0.55@0.11@1);(9@0@0);(0@0@0@1);0\n";
        // No listing route is needed, since the model is asked for by name; the .kol ending is
        // added on the way.
        using var stand = new StandInServer(StandInServer.Routes(("/users/Resources/Models/Tints.kol", StandInServer.Text(model))));
        var host = ServerScenes.Viewer(stand.BaseAddress);
        var gui = host.Gui();
        gui.LoadUserModelToTheScene("Tints");
        host.RunUntil(() => !gui.userModelLoading, 10f, "the model file arrives");

        // Repeats the division in floats instead of writing 0.5 and 0.1, because the colours are
        // compared for equality and a rounded constant could miss by the last bit.
        Color Expected(float r, float g, float b) => new(r / 1.1f, g / 1.1f, b / 1.1f, 1f);
        var plug = Piece(host, "plugMaleMotor").GetComponent<MeshRenderer>()!.sharedMaterials;
        Assert.Equal(ShaderKind.VertexLit, plug[1].shader);
        Assert.Equal(Expected(0.55f, 0.11f, 0.11f), plug[1].color);
        Assert.Equal(Expected(0.55f, 0.11f, 0.11f), plug[1].GetColor(UserModelColouring.EmissionColorProperty));
        // Slot 0 must keep its own colour: on a plug piece the tint belongs to slot 1 alone.
        Assert.NotEqual(Expected(0.55f, 0.11f, 0.11f), plug[0].color);
        var rj = Piece(host, "RJFinal").GetComponent<MeshRenderer>()!.sharedMaterials;
        Assert.Equal(ShaderKind.VertexLit, rj[2].shader);
        Assert.Equal(Expected(0.11f, 0.55f, 0.11f), rj[2].GetColor(UserModelColouring.EmissionColorProperty));
        // Slot 1 is where a plug piece is tinted, so this shows that the RJ piece did not go
        // through that rule as well.
        Assert.NotEqual(ShaderKind.VertexLit, rj[1].shader);
        // "motorBox" keeps its template colour in packaged models; a user model colours it like any piece
        Assert.Equal(Expected(0.11f, 0.11f, 0.55f), Piece(host, "motorBox").GetComponent<MeshRenderer>()!.sharedMaterials[0].color);
        Assert.Equal(Expected(0.55f, 0.55f, 0.11f), Piece(host, "beam5").GetComponent<MeshRenderer>()!.sharedMaterials[0].color);
    }

    [Fact]
    public void A_failed_picture_still_gives_its_button_and_the_next_picture_is_fetched()
    {
        // The failure sits in the middle, with a good picture on each side, so the test sees both
        // that the first is kept and that the third is still fetched.
        using var stand = new StandInServer(StandInServer.Routes(
            ("/viewer/gethighscores.php", StandInServer.Text(
                """{"a": {"post_file": "One.kol", "post_img": "One.png"}, "b": {"post_file": "Two.kol", "post_img": "Two.png"}, "c": {"post_file": "Three.kol", "post_img": "Three.png"}}""")),
            ("/users/Resources/ModelsLibrary/One.png", StandInServer.Bytes(Png)),
            ("/users/Resources/ModelsLibrary/Two.png", StandInServer.Status(500)),
            ("/users/Resources/ModelsLibrary/Three.png", StandInServer.Bytes(Png))));
        var host = ServerScenes.Viewer(stand.BaseAddress);
        var buttons = host.ListUserModels().UserButtons();

        Assert.Equal(3, buttons.Count);
        UiImage Picture(int i) => buttons[i].Transform.GetChild(0).Owner.GetComponent<UiImage>()!;
        Assert.NotNull(Picture(0).texture);
        Assert.Null(Picture(1).texture);
        Assert.True(buttons[1].Transform.GetChild(2).Owner.ActiveSelf); // the "No picture" notice
        Assert.NotNull(Picture(2).texture);
        Assert.False(buttons[2].Transform.GetChild(2).Owner.ActiveSelf);
    }

    /// <summary>
    /// Each reply fails at a different depth: valid JSON that is an array, text that is no JSON, an
    /// object whose member is a number, an entry without post_img, and an empty body.
    /// </summary>
    [Theory]
    [InlineData("[1, 2, 3]")]
    [InlineData("<html>Not here</html>")]
    [InlineData("""{"a": 5}""")]
    [InlineData("""{"a": {"post_file": "One.kol"}}""")]
    [InlineData("")]
    public void A_reply_that_is_not_a_listing_object_gives_no_buttons(string reply)
    {
        using var stand = new StandInServer(StandInServer.Routes(("/viewer/gethighscores.php", StandInServer.Text(reply))));
        var host = ServerScenes.Viewer(stand.BaseAddress);
        var gui = host.ListUserModels();

        Assert.NotNull(gui.userModelsFault);
        Assert.Empty(gui.filesList);
        Assert.Empty(gui.UserButtons());
        // Without a usable listing there is no picture name to ask for, so no picture request may
        // reach the server.
        Assert.DoesNotContain(stand.PathsAsked(), p => p.Contains("ModelsLibrary", StringComparison.Ordinal));
    }

    [Fact]
    public void A_listing_that_takes_longer_than_10_s_leaves_the_screen_empty_while_frames_keep_flowing()
    {
        // The reply would come after 60 s, far beyond the 10 s limit, so only the limit can end
        // the listing.
        using var stand = new StandInServer(StandInServer.Routes(("/viewer/gethighscores.php", StandInServer.Slow(TimeSpan.FromSeconds(60), "{}"))));
        var host = ServerScenes.Viewer(stand.BaseAddress);
        var gui = host.Gui();
        // Started directly, because ListUserModels would run frames until the listing ends and the
        // state just before the limit could not be seen.
        gui.LoadUserModelsLibrary();
        int before = host.Runtime.Time.FrameCount;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        host.RunSeconds(9.5f); // frame time, not wall time: the frames do not wait for the server
        Assert.True(gui.userModelsListing);
        // 9.5 s + 0.7 s = 10.2 s of frame time, just past the limit.
        host.RunSeconds(0.7f);

        // Less real time than the limit itself: a frame that blocked on the reply could be held
        // for up to 60 s and would break this.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(8), $"620 frames took {watch.Elapsed.TotalSeconds:0.0} s");
        // 600 frames in 10.2 s of frame time is about 59 a second, so the frames kept their pace
        // while the request was open.
        Assert.True(host.Runtime.Time.FrameCount - before >= 600);
        Assert.False(gui.userModelsListing);
        Assert.Contains("10 s", gui.userModelsFault);
        Assert.Empty(gui.UserButtons());
    }

    [Fact]
    public void A_model_file_that_cannot_be_fetched_builds_nothing_after_the_previous_model_was_removed()
    {
        using var server = new MakerServerHost();
        var host = ServerScenes.Viewer(server.BaseAddress);
        var gui = host.Gui();
        gui.LoadUserModelToTheScene("Motor Winch");
        host.RunUntil(() => !gui.userModelLoading, 10f, "the first model arrives");
        host.RunSeconds(0.3f);
        // Without this check the empty scene at the end would prove nothing about removal.
        Assert.NotEmpty(host.Scene.FindAllWithTag("Piece"));

        // Announced before the request, as the message is logged while the frames below run.
        LogNet.Expect("the model could not be fetched");
        gui.LoadUserModelToTheScene("No Such Model");
        // The flag turns false after a failed download too, so the wait ends on the 404 and not on
        // its time limit.
        host.RunUntil(() => !gui.userModelLoading, 10f, "the 404 arrives");
        host.Run(2);

        // The previous model is gone although nothing replaces it: a failed fetch does not bring
        // the old pieces back.
        Assert.Empty(host.Scene.FindAllWithTag("Piece"));
        Assert.Empty(host.Scene.FindAllWithTag("rope"));
        Assert.Contains("404", gui.userModelFetchFault);
        Assert.True(gui.MessagePanel!.ActiveSelf);
    }

    /// <summary>
    /// The "#" ends the template name, so that beam5 cannot match a piece made from a longer name
    /// such as beam50. Single fails the test on no match and on several.
    /// </summary>
    static SceneObject Piece(HeadlessHost host, string template) =>
        host.Scene.FindAllWithTag("Piece").Single(p => p.Name.StartsWith(template + "#", StringComparison.Ordinal));
}
