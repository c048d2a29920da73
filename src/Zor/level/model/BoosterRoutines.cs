using System.Collections;

namespace Zor.Level;

/// <summary>
/// The stepwise routines of the in-level boosters. They run on the level's own frames, so they stop
/// with the level and replay exactly; a routine yields the seconds it waits (a number) or nothing for
/// one frame. A routine's first step runs when it is started.
/// </summary>
internal sealed class BoosterRoutines
{
    private readonly List<(IEnumerator Routine, float Wait)> _running = new();

    public int Count => _running.Count;

    public void Start(IEnumerator routine)
    {
        if (Advance(routine, out float wait))
        {
            _running.Add((routine, wait));
        }
    }

    /// <summary>Counts the frame down on each waiting routine and resumes those whose wait is over.</summary>
    public void Step(float dt)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            (IEnumerator routine, float wait) = _running[i];
            wait -= dt;
            if (wait > 0f)
            {
                _running[i] = (routine, wait);
                continue;
            }

            if (Advance(routine, out float next))
            {
                _running[i] = (routine, next);
            }
            else
            {
                _running.RemoveAt(i);
                i--;
            }
        }
    }

    public void StopAll() => _running.Clear();

    private static bool Advance(IEnumerator routine, out float wait)
    {
        wait = 0f;
        if (!routine.MoveNext())
        {
            return false;
        }

        wait = routine.Current is float seconds ? seconds : 0f;
        return true;
    }
}
