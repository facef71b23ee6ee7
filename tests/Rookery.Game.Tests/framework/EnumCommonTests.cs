/*
 * Checks how EnumCommon picks a random enum value: it draws one key for each value and takes the
 * value with the smallest key.
 */
using Rookery.Game.Farm;
using Rookery.Game.Framework;

namespace Rookery.Game.Tests.Framework;

public sealed class EnumCommonTests
{
    [Fact]
    public void The_value_with_the_smallest_key_wins_drawing_one_key_per_value_in_ascending_order()
    {
        var random = new Xorshift128(7);
        var twin = new Xorshift128(7);
        for (int i = 0; i < 200; i++)
        {
            // The twin has the same seed, so it yields the very keys the call below draws, White's
            // first. On equal keys White stays, as the comparison is strict.
            int white = twin.Next();
            int brown = twin.Next();
            var expected = brown < white ? PenguinField.Color.Brown : PenguinField.Color.White;
            Assert.Equal(expected, EnumCommon.GetRandom<PenguinField.Color>(random));
        }
    }

    [Fact]
    public void A_chick_colour_is_white_or_brown_and_both_occur()
    {
        // With 200 picks, missing one of two evenly drawn colours is practically impossible.
        var seen = Enumerable.Range(0, 200).Select(_ => EnumCommon.GetRandom<PenguinField.Color>()).ToHashSet();
        Assert.Equal(new HashSet<PenguinField.Color> { PenguinField.Color.White, PenguinField.Color.Brown }, seen);
    }
}
