/*
 * Numbers the tutorial scripts, which is a different count from the slots of TutorialIndex:
 * Recovery is script 10 here but slot 3 there.
 */
namespace TovrinV5.Data;

/// <summary>The tutorial scripts.</summary>
public enum Tutorial
{
    None = 0,
    Edit = 1,
    Single1 = 2,
    ReEmploy = 3,
    Single2 = 4,
    PreMulti = 5,
    Multi = 6,
    Ending = 7,
    Single3 = 8,
    Single4 = 9,
    Recovery = 10,
    Recovery2 = 11,
    Sp1_begin = 12,
    Sp1_end = 13,
    Start01 = 14,
    Start02 = 15,
    Start03 = 16,
    OrrStart = 17,
    OrrStage5 = 18,
    OrrStage10 = 19,
    Max = 20,
}
