/*
 * Checks loading and saving of texts, archives, downloads, object graphs, folders and grids, and
 * the running of programs, against real files, sockets and processes. xUnit builds a new instance
 * for each test, so each gets its own headless engine and temporary folder, and Dispose removes
 * both. Work that takes several frames is started as a task on a spawned object, and the engine is
 * stepped until its result arrives.
 */
using System.IO.Compression;
using System.Text;
using kel;
using Files = kel.kel;

namespace Falvin.Toolkit.Tests;

public sealed class FileTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Headless();
    private readonly TemporaryFolder folder = new();

    public void Dispose()
    {
        folder.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void Loading_a_text_creates_a_file_only_where_there_is_none()
    {
        string path = folder.PathOf("jar/new.txt");
        Assert.Equal("", Files.LoadText(path, create_if_missed: true));
        Assert.True(File.Exists(path));

        Files.SaveText(path, "précieux");
        // FileShare.None locks the file, so this load fails although the file exists. It must give
        // empty text without creating the file anew, which would wipe the content read back next.
        using (File.Open(path, FileMode.Open, FileAccess.Read, FileShare.None))
            Assert.Equal("", Files.LoadText(path, create_if_missed: true));
        Assert.Equal("précieux", Files.LoadText(path));
    }

    [Fact]
    public void A_text_is_read_from_inside_an_archive_where_none_is_ever_created()
    {
        Files.SaveText(folder.PathOf("loose/texts/hello.txt"), "packed");
        ZipFile.CreateFromDirectory(folder.PathOf("loose"), folder.PathOf("pack.zip"));
        // The archive comes before the exclamation mark and the entry inside it after.
        string url = $"jar:file://{folder.PathOf("pack.zip")}!/texts/";

        Assert.Equal("packed", Files.LoadText(url + "hello.txt"));
        Assert.Equal("", Files.LoadText(url + "missing.txt", create_if_missed: true));
        // Taken as an ordinary relative path, the address would have made a folder of this name
        // when the missing text was asked for.
        Assert.False(Directory.Exists("jar:file:"));
    }

    [Theory]
    [InlineData("200 OK", "hi")]
    [InlineData("404 Not Found", null)]
    public void A_web_download_delivers_its_text_or_nothing(string status, string? expected)
    {
        using var loopback = new Loopback();
        Socket server = loopback.Bound(Socket.Protocol_Type.IPV4_TCP);
        server.listen();
        List<string?> delivered = [];
        new SceneObject().Spawn().Attach<Editors>().StartTask(
            sys.LoadFromWWW($"http://{server.local_address.platform}/a", response => delivered.Add(response?.Text)));

        // This wait does not step the engine, so the request has to go out as soon as the task
        // starts.
        Loopback.Await(() => server.query_has_connection_to_accept(out bool waiting) && waiting);
        Socket peer = loopback.Keep(server.accept());
        byte[] request = new byte[1024];
        peer.receive(request, 0, -1, out _);
        // The body is sent with the 404 as well, yet the callback must then receive null rather
        // than "hi".
        peer.send_all(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 2\r\n\r\nhi"), 0, -1, out _);
        Loopback.Await(() =>
        {
            engine.Step();
            return delivered.Count > 0;
        });

        Assert.Matches(@"^GET /a\?nch=\d{14} ", Encoding.ASCII.GetString(request));
        Assert.Equal([expected], delivered);
    }

    [Fact]
    public void A_bare_name_is_in_the_current_folder()
    {
        string before = Environment.CurrentDirectory;
        // The current folder belongs to the whole process, so it is put back even when an
        // assertion fails.
        Environment.CurrentDirectory = folder.Path;
        try
        {
            Assert.True(Files.SaveText("a", "") && Files.Save("b", 1) && Textures.Save("c", new Texture(1, 1)));
            Assert.True(Sounds.SaveClip("d", new SoundClip("", [0], 1, 8000)));
        }
        finally
        {
            Environment.CurrentDirectory = before;
        }

        // Texts and objects keep their bare names, while pictures and sounds gain an extension.
        Assert.Equal(["a", "b", "c.png", "d.wav"], Files.CollectFiles(null, folder.Path, "*").Select(Path.GetFileName));
    }

    [Fact]
    public void An_object_graph_comes_back_only_as_the_type_asked_for()
    {
        string path = folder.PathOf("graph");
        var ring = new Node { name = "ring" };
        // The node points at itself, so saving must record references instead of following them
        // without end.
        ring.next = ring;
        Assert.True(Files.Save(path, ring));
        // A delegate cannot be saved. The failed attempt must leave the ring in place, because the
        // next load reads the same path.
        Assert.False(Files.Save(path, new { code = new Action(Dispose) }));

        Node loaded = sys.Load<Node>(path)!;
        Assert.Equal("ring", loaded.name);
        Assert.Same(loaded, loaded.next);
        Assert.Null(sys.Load<List<string>>(path));
        File.WriteAllText(path, "{}");
        Assert.Null(sys.Load<Node>(path));
        // One error comes from asking for the wrong type and one from the file holding only
        // braces.
        Assert.Equal(2, engine.Errors.Count(line => line.StartsWith("Can't de-serialize object in file")));
    }

    [Fact]
    public void Folders_are_copied_and_listed_in_order_but_never_into_themselves()
    {
        foreach (string name in new[] { "b.png", "a.jpg", "A.PNG", "sub/deep/c.png", "skip/d.png" })
            Files.SaveText(folder.PathOf("from/" + name), name);
        // The name begins with that of the source folder without lying inside it, so comparing
        // path prefixes alone would refuse this copy.
        string copy = folder.PathOf("from-copy");

        Assert.Throws<IOException>(() => Files.CopyFolder(folder.PathOf("from"), folder.PathOf("from/sub/inside")));
        Assert.True(Files.CopyFolder(folder.PathOf("from"), copy));
        // Files come folder by folder, and within a folder pattern by pattern: both PNG files,
        // whatever their case, precede a.jpg, and the subfolder's c.png is last.
        Assert.Equal(["A.PNG", "b.png", "a.jpg", "c.png"],
            Files.CollectFiles(null, copy, "*.png;*.jpg", excluding: "skip").Select(Path.GetFileName));
        Assert.Equal(["/sub", copy + "/sub/deep"], Files.CollectFolders(null, copy, "skip", fullpath: false));
    }

    [Fact]
    public void A_grid_loads_with_its_spare_row_and_column()
    {
        Files.SaveText(folder.PathOf("grid.csv"), "a,b\nc");
        var grid = new TextsGrid();
        new SceneObject().Spawn().Attach<Editors>().StartTask(grid.LoadFromLocalUrl(folder.PathOf("grid.csv")));
        engine.StepUntil(() => grid.isReady, "the grid");
        // The short second row leaves null at [1, 1], and [2, 2] lies one past both counts but can
        // still be read.
        Assert.Equal((2, 2, "c", null, null), (grid.cols, grid.rows, grid[1, 0], grid[1, 1], grid[2, 2]));
    }

    [Fact]
    public void A_program_that_floods_both_pipes_runs_to_its_end()
    {
        Assert.Equal("stderr:[ \n]\nstdout:[ é\n]\n", sys.run("printf", "\" %s \" \\u00e9"));
        // Each seq writes 588,888 bytes, more than a pipe usually holds. The error stream fills
        // first, so reading standard output to its end before touching the other would block both
        // processes.
        Assert.EndsWith("99999\n\n]\n", sys.run("sh", "-c \"seq 99999 >&2; seq 99999\""));
        // A program that cannot be started gives empty text instead of an exception.
        Assert.Equal("", sys.run(folder.PathOf("missing"), ""));
    }

    public sealed class Node
    {
        public string name = "";
        public Node? next;
    }
}
