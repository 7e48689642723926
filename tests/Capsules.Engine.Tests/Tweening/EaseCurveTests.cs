/*
 * Evaluates the easing curves directly, without a host: one theory checks the ends of the whole
 * enum, the other pins known midpoint values.
 */
namespace Capsules.Engine.Tests.Tweening;

public class EaseCurveTests
{
    /// <summary>
    /// Reading the enum brings a newly added ease under the end checks without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_ends_at_1_and_runs_on_into_its_ends(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));
        // A formula slip shows as a jump just inside an end.
        Assert.InRange(EaseCurves.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        Assert.InRange(EaseCurves.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
        // These curves are symmetric about their middle, so half the time gives half the way.
        if (ease.ToString().StartsWith("InOut") || ease == Ease.Linear)
            Assert.Equal(0.5f, EaseCurves.Evaluate(ease, 0.5f), 4);
    }

    /// <summary>
    /// For example OutQuart gives 1 - 0.5^4 = 0.9375, while InBack first pulls back below zero.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    public void Curves_have_their_usual_shape_at_the_middle(Ease ease, float expected) =>
        Assert.Equal(expected, EaseCurves.Evaluate(ease, 0.5f), 4);
}
