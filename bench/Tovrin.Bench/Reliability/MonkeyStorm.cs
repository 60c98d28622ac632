using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Content.Levels;

namespace Tovrin.Bench.Reliability;

/// <summary>
/// The monkey's hands: each <see cref="Poke"/> is one random event followed by one to four frames,
/// and every change of scene or quit the game makes on its own is followed and counted.
/// </summary>
internal sealed class MonkeyStorm
{
    private const int Width = 1280, Height = 720;
    private const int FirstKey = (int)Key.A, KeyCount = (int)Key.Count - FirstKey;
    private const int ButtonCount = 3;

    private readonly Random random;
    private readonly ReliabilityGame game;
    private readonly Dictionary<string, int> scenes = new(StringComparer.Ordinal);
    private readonly int[] mix = new int[5];
    private (string Scene, GamePlayLaunch? Launch) phase;
    private Scene? current;

    public MonkeyStorm(Random random, ReliabilityGame game)
    {
        this.random = random;
        this.game = game;
    }

    public long Frames { get; private set; }

    /// <summary>Scene loads seen, those the run asked for and those the game made.</summary>
    public int Visits { get; private set; }

    public int Quits { get; private set; }

    /// <summary>Exceptions that came out of a frame instead of being caught and logged by the runtime.</summary>
    public List<string> Escaped { get; } = new();

    /// <summary>A hash of every event given, so two runs of one seed can be compared.</summary>
    public ulong Checksum { get; private set; } = 14695981039346656037UL;

    public string Mix => $"{mix[0]} pointer moves, {mix[1]} button changes, {mix[2]} key changes, {mix[3]} wheel turns, {mix[4]} taps";

    public string Scenes => string.Join(", ", scenes.Select(pair => $"{pair.Key} x{pair.Value}"));

    /// <summary>Opens the next scene of the run with nothing held.</summary>
    public void Enter((string Scene, GamePlayLaunch? Launch) next)
    {
        phase = next;
        game.Open(next.Scene, next.Launch);
        current = null;
        Follow();
    }

    public void Poke()
    {
        var input = game.Input;
        int kind = random.Next(100) switch
        {
            < 30 => 0,
            < 45 => 1,
            < 80 => 2,
            < 85 => 3,
            _ => 4,
        };
        mix[kind]++;
        switch (kind)
        {
            case 0:
                input.Pointer = RandomPoint();
                break;
            case 1:
                var button = (PointerButton)random.Next(ButtonCount);
                Hash(10 + (int)button);
                if (random.Next(2) == 0) input.PressButton(button);
                else input.ReleaseButton(button);
                break;
            case 2:
                var key = (Key)(FirstKey + random.Next(KeyCount));
                Hash(100 + (int)key);
                if (input.IsHeld(key)) input.Release(key);
                else input.Press(key);
                break;
            case 3:
                int turn = random.Next(-3, 4);
                Hash(1000 + turn);
                input.Scroll(turn);
                break;
            default:
                input.Pointer = RandomPoint();
                input.PressButton(PointerButton.Left);
                Step(1);
                // The step may have started the game again, with input of its own.
                game.Input.ReleaseButton(PointerButton.Left);
                break;
        }
        Step(1 + random.Next(4));
    }

    private Vector2 RandomPoint()
    {
        var point = new Vector2(random.Next(Width), random.Next(Height));
        Hash((int)point.X * Height + (int)point.Y);
        return point;
    }

    private void Step(int frames)
    {
        try
        {
            game.Host.Advance(frames / 60f);
        }
        catch (Exception e)
        {
            Escaped.Add($"{e.GetType().Name}: {e.Message}");
        }
        Frames += frames;
        if (game.Runtime.QuitRequested)
        {
            // The storm found the way out (the back key twice, or the quit card): start the game again.
            Quits++;
            game.Restart();
            game.Open(phase.Scene, phase.Launch);
            current = null;
        }
        Follow();
    }

    private void Follow()
    {
        // By the scene itself, not its name: a mission started again is a new load of "GamePlay".
        var now = game.Runtime.ActiveScene;
        if (ReferenceEquals(now, current)) return;
        current = now;
        Visits++;
        scenes[now.name] = scenes.GetValueOrDefault(now.name) + 1;
    }

    private void Hash(int value)
    {
        Checksum = (Checksum ^ (uint)value) * 1099511628211UL;
    }
}
