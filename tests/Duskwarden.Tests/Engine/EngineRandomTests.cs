/*
 * Pins down the bounds of seeded draws over 500 tries each, and the way scripted values take the
 * place of random ones in queue order.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Engine;

public class EngineRandomTests
{
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    [InlineData(5, 2)]
    [InlineData(-4, 7)]
    public void IntegerDrawsStayInsideTheHalfOpenRange(int min, int max)
    {
        var r = new EngineRandom(42);
        for (int i = 0; i < 500; i++)
        {
            int v = r.Range(min, max);
            if (min == max) Assert.Equal(min, v);
            else if (min < max) Assert.InRange(v, min, max - 1);
            else Assert.InRange(v, max + 1, min);
        }
    }

    [Fact]
    public void FloatDrawsIncludeBothEnds()
    {
        var r = new EngineRandom(1);
        for (int i = 0; i < 500; i++) Assert.InRange(r.Range(0.5f, 1.5f), 0.5f, 1.5f);
        Assert.Equal(2f, r.Range(2f, 2f));
    }

    [Fact]
    public void ScriptedDrawsComeBackInOrderAndRejectValuesOutOfRange()
    {
        var r = new EngineRandom(1);
        r.Script(4, 0.25, 9);
        Assert.Equal(4, r.Range(0, 10));
        Assert.Equal(0.25f, r.Range(0f, 1f));
        // The queued 9 is next, but Range(0, 9) ends at 8, so the draw throws instead of clamping.
        Assert.Throws<InvalidOperationException>(() => r.Range(0, 9));
    }
}
