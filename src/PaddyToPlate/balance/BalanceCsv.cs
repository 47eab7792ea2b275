/*
 * Writes the header from BalanceColumns.All and then each sample row by the same column indexes,
 * so names and values stay aligned.
 */
using System.Globalization;

namespace PaddyToPlate.Balance;

/// <summary>The balance rows as CSV: "step,time_s," then every figure's column, one line a row.</summary>
public static class BalanceCsv
{
    public static void Write(BalanceSamples samples, TextWriter text)
    {
        text.Write("step,time_s");
        foreach (var column in BalanceColumns.All)
        {
            text.Write(',');
            text.Write(column.Name);
        }

        // A literal newline keeps line ends independent of the writer's NewLine.
        text.Write('\n');
        for (var row = 0; row < samples.Count; row++)
        {
            text.Write(samples.StepAt(row).ToString(CultureInfo.InvariantCulture));
            text.Write(',');
            // Rounds to at most three decimals: step 60 gives 1, step 100 gives 1.667.
            text.Write(samples.SecondsAt(row).ToString("0.###", CultureInfo.InvariantCulture));
            for (var column = 0; column < BalanceSamples.Width; column++)
            {
                text.Write(',');
                text.Write(samples.ValueAt(row, column).ToString(CultureInfo.InvariantCulture));
            }

            text.Write('\n');
        }
    }
}
