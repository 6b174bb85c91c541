using Glimmerhold.Core;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

public class ClassUpGoldTests
{
    [Theory]
    // stage, T (twice slot 1 + the other slots), S (letters), expected: stage × (S × T + 1) × (1 + T × stage)
    [InlineData(80, 46, 4, "54478800")]
    // past 2^31 in both products: the 32-bit products wrapped here
    [InlineData(2_000_000, 440, 32, "24782560028162000000")]
    [InlineData(int.MaxValue, 440, 32, "28572346336629629139178167")]
    public void the_class_up_gold_never_wraps(int stage, int t, int s, string expected)
    {
        decimal gold = game_manager_script.class_up_gold(stage, t, s);
        Assert.Equal(decimal.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), gold);
        Assert.True(gold > 0);
    }
}
