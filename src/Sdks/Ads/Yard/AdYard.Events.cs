using System.Text;

namespace Tovrin.Sdks.Ads.Yard;

// The list of what the networks reported, newest at the bottom.
internal sealed partial class AdYard
{
    private const int Shown = 18;

    private readonly Queue<string> heard = new();
    private readonly StringBuilder text = new();

    private void Heard(string line)
    {
        heard.Enqueue(line);
        while (heard.Count > Shown) heard.Dequeue();
        text.Clear();
        foreach (var entry in heard) text.Append(entry).Append('\n');
        Events.text = text.ToString();
    }
}
