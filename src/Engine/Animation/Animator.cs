namespace Tovrin.Engine.Animation;

/// <summary>
/// Plays procedural clips on a set of transforms (its channels). Game code talks to it through
/// named parameters; each frame the animator picks the state whose condition holds (the last one
/// added wins, the first is the fallback), cross-fades into it, samples its clip and writes the
/// pose. A disabled animator, or one on an inactive object, holds the pose it last showed.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private readonly Dictionary<string, int> parameterSlots = new(StringComparer.Ordinal);
    private readonly List<float> parameterValues = new();

    /// <summary>How fast animator time runs against game time; 0 freezes the pose, values below 0 count as 0.</summary>
    public float speed = 1f;

    /// <summary>Sets a boolean parameter; a new name is added the first time, later sets allocate nothing.</summary>
    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);

    /// <summary>The parameter's value; a name never set reads false.</summary>
    public bool GetBool(string name) => Get(name) != 0f;

    /// <summary>Sets a number parameter (a humanoid's moving speed); true and false read as 1 and 0.</summary>
    public void SetFloat(string name, float value) => Set(name, value);

    public float GetFloat(string name) => Get(name);

    private void Set(string name, float value)
    {
        int slot = SlotOf(name);
        if (slot >= 0) parameterValues[slot] = value;
    }

    private float Get(string name) =>
        !string.IsNullOrEmpty(name) && parameterSlots.TryGetValue(name, out int slot) ? parameterValues[slot] : 0f;

    /// <summary>The parameter's slot, added on first use; −1 for a missing name.</summary>
    private int SlotOf(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Debug.Log($"Animator on '{gameObject.name}': a parameter without a name was ignored.");
            return -1;
        }
        if (parameterSlots.TryGetValue(name, out int slot)) return slot;
        slot = parameterValues.Count;
        parameterSlots.Add(name, slot);
        parameterValues.Add(0f);
        return slot;
    }
}
