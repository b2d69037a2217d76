/*
 * Runs the game on a copy of the fixtures whose BlueSquare.svg links to a loopback listener and to
 * a file beside the content folder, then checks the exit code, the screenshot, the listener's
 * queue and the refusal on stderr.
 */
using System.Net;
using System.Net.Sockets;

namespace Desktop.Tests;

/// <summary>The real window with a picture that points at a server that never answers and at a file outside.</summary>
[Collection(WindowCollection.Name)]
public sealed class ConfinedPictureRunTests(XvfbDisplay display)
{
    [Fact]
    public void The_first_frame_does_not_wait_for_a_picture_on_the_network()
    {
        // Port 0 lets the system pick a free port. Nothing here accepts, so a client would connect
        // through the backlog and then wait for a reply.
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        try
        {
            int port = ((IPEndPoint)silent.LocalEndpoint).Port;
            string dir = Talvir.TempDir(), content = Path.Combine(dir, "content"), png = Path.Combine(dir, "shot.png");
            Talvir.CopyFixtures(content);
            File.WriteAllText(Path.Combine(content, "Images", "BlueSquare.svg"),
                "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\">" +
                $"<image href=\"http://127.0.0.1:{port}/x.png\" width=\"100\" height=\"100\"/>" +
                $"<image href=\"file://{dir}/elsewhere.png\" width=\"100\" height=\"100\"/>" +
                "<rect width=\"50\" height=\"50\" fill=\"#0000ff\"/></svg>");

            var run = Talvir.Run(display.Name, "--content", content, "--scene", "Sample", "--data-dir", Path.Combine(dir, "data"),
                "--screenshot", png, "--after", "0.2");

            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.True(File.Exists(png));
            // A connection stays queued until accepted, so even one made early in the run shows
            // here, provided the listener is not yet stopped.
            Assert.False(silent.Pending(), "the game connected to the server");
            Assert.Contains("reaches outside the content folder or its own file; left out: http://127.0.0.1", run.Stderr);
        }
        finally { silent.Stop(); }
    }
}
