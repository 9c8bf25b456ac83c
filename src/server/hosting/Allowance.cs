using System.Diagnostics;

namespace Durnax.Server.Hosting;

/// <summary>
/// What one connection may send: so many requests a second, with a few seconds' worth at once, each charged by its
/// size as well, so that a long frame costs what several short ones do. What the server pushes unasked may draw an
/// answer from the game by itself, such as a refusal of each invitation; that answer is paid for by the push, never by
/// the connection, or whoever sends another player pushes could have that player dropped for flooding.
/// </summary>
sealed class Allowance(int perSecond, int burstSeconds, int bytesPerRequest)
{
    readonly Lock turn = new();
    readonly long burst = (long)perSecond * burstSeconds;
    double left = (long)perSecond * burstSeconds;
    long owedAnswers;
    long refilledAt = Stopwatch.GetTimestamp();

    /// <summary>What a frame of so many characters costs, with nothing pushed to answer.</summary>
    public int CostOf(int length) => 1 + length / bytesPerRequest;

    /// <summary>The server has pushed a frame, which the game may answer once without paying for it.</summary>
    public void Owe()
    {
        lock (turn)
            owedAnswers = Math.Min(owedAnswers + 1, burst);
    }

    /// <summary>False when the connection has sent more than it may.</summary>
    public bool TryTake(int cost)
    {
        lock (turn)
        {
            var now = Stopwatch.GetTimestamp();
            left = Math.Min(burst, left + Stopwatch.GetElapsedTime(refilledAt, now).TotalSeconds * perSecond);
            refilledAt = now;
            if (owedAnswers > 0)
            {
                owedAnswers--;
                cost--;
            }

            if (cost > left)
                return false;

            left -= cost;
            return true;
        }
    }
}
