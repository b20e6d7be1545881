/*
 * Writes scenario results to the console: a fixed-width table first, then, if asked, the warnings
 * and allocating frames behind it. Null figures mean the set-up failed, so the table prints dashes
 * and the reason, and the details for that row stop after its warnings. Verdicts are computed by
 * the figures themselves; the code here only formats them.
 */
namespace ParcelRelay.Bench;

/// <summary>Prints the scenarios' figures as a table, one row each, with the budget marked.</summary>
internal static class ResultTable
{
    /// <summary>
    /// The dash row in Print repeats these widths by hand, so change both together. Negative widths
    /// align left.
    /// </summary>
    private const string Format = "| {0,-34} | {1,8} | {2,8} | {3,8} | {4,8} | {5,9} | {6,9} | {7,5} | {8,4} | {9,-7} |";

    public static void Print(IEnumerable<ScenarioRow> rows)
    {
        Console.WriteLine(Format, "scenario", "step med", "step p99", "draw med", "draw p99", "B/frame", "alloc fr.", "quads", "warn", "budget");
        Console.WriteLine(Format, new string('-', 34), new string('-', 8), new string('-', 8), new string('-', 8), new string('-', 8),
            new string('-', 9), new string('-', 9), new string('-', 5), new string('-', 4), new string('-', 7));
        foreach (var row in rows)
        {
            if (row.Figures is not { } f)
            {
                Console.WriteLine(Format, row.Name, "-", "-", "-", "-", "-", "-", "-", row.Warnings, "FAILED");
                Console.WriteLine($"  set-up failed: {row.Failure}");
                continue;
            }
            // Verdicts use unrounded values: one 40-byte allocation in 1200 frames averages 0.033,
            // prints as 0.0 and still gives NOT met, with 1/1200 beside it.
            Console.WriteLine(Format, row.Name, Ms(f.StepMedian), Ms(f.StepP99), Ms(f.DrawMedian), Ms(f.DrawP99),
                f.BytesPerFrame.ToString("F1"), $"{f.FramesAllocating}/{f.Frames}", f.Quads, row.Warnings, f.WithinBudget ? "met" : "NOT met");
        }
        Console.WriteLine("times in ms; budget: p99 step <= 1 ms and 0 bytes allocated per frame (step and draw list together)");
    }

    /// <summary>Each scenario's warnings and allocating frames, for finding the cause.</summary>
    public static void PrintDetails(IEnumerable<ScenarioRow> rows)
    {
        foreach (var row in rows)
        {
            foreach (var warning in row.WarningTexts.Distinct())
            {
                Console.WriteLine($"  {row.Name}: warning: {warning}");
            }
            if (row.Figures is not { } f)
            {
                continue;
            }
            for (var i = 0; i < f.BytesByFrame.Length; i++)
            {
                if (f.BytesByFrame[i] > 0)
                {
                    // Numbering continues from the warm-up, matching the number the driver
                    // received: index 120 after 600 warm-up frames is frame 720.
                    Console.WriteLine($"  {row.Name}: frame {f.FirstMeasuredFrame + i} allocated {f.BytesByFrame[i]} bytes");
                }
            }
        }
    }

    private static string Ms(double value) => value.ToString("F3");
}
