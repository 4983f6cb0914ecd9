using System.Collections;

namespace NeonMoto.Engine;

/// <summary>A running timed sequence. Nested iterators run to their end before the outer one resumes.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Frames = new();
    internal Component Owner;
    internal double WaitUntilScaled = double.NegativeInfinity;
    internal double WaitUntilReal = double.NegativeInfinity;
    internal Func<bool>? WaitCondition;
    internal Coroutine? WaitFor;
    internal int WaitFixedFrame = -1;
    /// <summary>The warning about a wait that is always over has been written for this coroutine.</summary>
    internal bool ToldSpinning;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Frames.Push(routine);
    }

    public bool Stopped { get; internal set; }
    public bool Finished { get; internal set; }
    public bool Done => Stopped || Finished;
}
