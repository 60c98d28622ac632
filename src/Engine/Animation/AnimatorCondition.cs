namespace Tovrin.Engine.Animation;

/// <summary>When an animator state may play: always, while a boolean parameter is true, or while a number parameter is at least a threshold.</summary>
public readonly struct AnimatorCondition
{
    private AnimatorCondition(string? parameter, float threshold, bool isBool)
    {
        this.parameter = parameter;
        this.threshold = threshold;
        this.isBool = isBool;
    }

    /// <summary>The parameter read, or null for a condition that always holds.</summary>
    public string? parameter { get; }

    public float threshold { get; }

    public bool isBool { get; }

    public static AnimatorCondition Always => default;

    public static AnimatorCondition WhenTrue(string parameter) => new(parameter, 0f, isBool: true);

    public static AnimatorCondition AtLeast(string parameter, float threshold) => new(parameter, threshold, isBool: false);

    internal bool Holds(float value) => isBool ? value != 0f : value >= threshold;
}
