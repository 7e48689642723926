using Capsules.Desktop.Audio;

namespace Capsules.Desktop.Tests.Audio;

public class PitchScaleTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(1.5f, 0.58496f)]
    [InlineData(0.75f, -0.41504f)]
    [InlineData(1.0594631f, 0.083333f)]
    // Past an octave either way is as far as the sound card goes.
    [InlineData(4f, 1f)]
    [InlineData(0.25f, -1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.Epsilon, -1f)]
    // No usable rate: normal pitch (a rate of 0 pauses the voice elsewhere).
    [InlineData(0f, 0f)]
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void Rate_becomes_octaves_within_one(float rate, float octaves)
    {
        Assert.Equal(octaves, PitchScale.ToOctaves(rate), 4);
    }
}
