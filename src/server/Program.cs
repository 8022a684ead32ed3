/*
 * Does one of two jobs and then exits: it leaves a bonus for one player, or it serves until a
 * signal asks it to stop. Main parses the arguments and checks the data folder before either job
 * starts. The bonus job works on the player store directly and starts no server. The failures Main
 * lists become one message on the error stream and exit code 1, while other exceptions escape.
 */
using System.Data.Common;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Quillmere.Engine;

namespace Quillmere.Server;

/// <summary>Runs the local server as a program of its own.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        if (args is ["--help" or "-h"])
        {
            Console.WriteLine(ServerArguments.Usage);
            return 0;
        }

        try
        {
            var arguments = ServerArguments.Parse(args);
            if (WritableFolder.Problem(arguments.Data) is { } problem)
                throw new IOException($"The data folder {arguments.Data} {problem}.");
            // Parse lets these two come only as a pair, so the other branch means that neither was
            // given.
            if (arguments is { Player: { } player, Bonus: { } bonus })
                LeaveBonus(arguments.Data, player, bonus);
            else
                await ServeAsync(arguments);
            return 0;
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException or UnauthorizedAccessException
            or SocketException or DbException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static void LeaveBonus(string dataFolder, string player, string bonus)
    {
        using var players = new PlayerStore(dataFolder, TimeProvider.System);
        if (!players.Exists(player))
            throw new InvalidDataException($"There is no player {player} in {dataFolder}.");

        players.WriteData(player, new Dictionary<string, string?> { ["Bonus"] = bonus });
        Console.WriteLine($"Player {player} gets {bonus} at the next launch.");
    }

    private static async Task ServeAsync(ServerArguments arguments)
    {
        if (!Directory.Exists(arguments.Content))
            throw new DirectoryNotFoundException($"There is no content folder {arguments.Content}; name one with --content.");

        // Continuations run asynchronously so that the shutdown after the await does not run
        // inside the signal handler's TrySetResult call.
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        // Declared after the signal registrations and so disposed before them: a second signal
        // during shutdown still reaches Stop, where TrySetResult ignores it.
        await using var server = new LocalServer(new LocalServerOptions(arguments.Data, arguments.Content, TimeProvider.System)
        {
            EndPoint = arguments.EndPoint,
            Warn = Console.Error.WriteLine,
        });
        await server.StartAsync();
        Console.WriteLine($"Listening on {server.Address}");
        await stopped.Task;

        void Stop(PosixSignalContext signal)
        {
            // Without this the default handling would end the process before the server is
            // disposed.
            signal.Cancel = true;
            stopped.TrySetResult();
        }
    }
}
