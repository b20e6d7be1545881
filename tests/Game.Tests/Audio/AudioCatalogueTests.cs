/*
 * Pins the numbers, clip paths and volumes of the effect, music and voice types. Most cases
 * compare a type's numeric value and the string looked up for it with literals, so renumbering or
 * renaming shows up as a failure. Where a lookup picks a variant at random, the tests seed the
 * generator, draw many times and compare the set of results with the full list of variants.
 */
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Tests.Audio;

public class AudioCatalogueTests
{
    /// <summary>
    /// This letter looks like a Latin C but is a different character, so it is written as an escape
    /// to keep the two apart.
    /// </summary>
    private const char CyrillicEs = '\u0421';
    /// <summary>
    /// Enough draws that missing one of seven evenly likely pieces is practically impossible.
    /// </summary>
    private const int Draws = 2000;

    /// <summary>
    /// The paths are pinned letter for letter, StamGet and HoockDown included, because clip files
    /// are found by these strings.
    /// </summary>
    [Theory]
    [InlineData(SOUND_TYPE.MainMenu_Button_Exit, 10, "MainMenu/MainMenu_Button_Exit")]
    [InlineData(SOUND_TYPE.Packing_StampShow, 109, "Packing/Packing_StampShow")]
    [InlineData(SOUND_TYPE.Checkout_StamGet, 306, "Checkout/Checkout_StamGet")]
    [InlineData(SOUND_TYPE.Loading_Ship_CraneHoockDown, 401, "Loading/Ship/Loading_Ship_CraneHoockDown")]
    [InlineData(SOUND_TYPE.Loading_Helicopter_LoadingCarUpDown, 702, "Loading/Helicopter/Loading_Helicopter_LoadingCarUpDown")]
    [InlineData(SOUND_TYPE.Delivery_Balloon_Break, 1001, "Delivery/Balloon/Delivery_Balloon_Break")]
    [InlineData(SOUND_TYPE.Delivery_Ship_Sea, 1104, "Delivery/Ship/Delivery_Ship_Sea")]
    [InlineData(SOUND_TYPE.Character_Step, 9001, "Character/Character_Step")]
    [InlineData(SOUND_TYPE.Common_TutorialFinger, 10006, "\u0421ommon/\u0421ommon_TutorialFinger")]
    [InlineData(SOUND_TYPE.\u0421ommon_StarParticle_Ribbon, 10102, "\u0421ommon/\u0421ommon_StarParticle_Ribbon")]
    [InlineData(SOUND_TYPE.PopUp_SpeedShow, 20002, "PopUp/PopUp_SpeedShow")]
    public void Effects_have_their_numbers_and_paths(SOUND_TYPE type, int value, string path)
    {
        Assert.Equal(value, (int)type);
        Assert.Equal(path, SoundDefines.GetSoundStrByType(type));
    }

    [Fact]
    public void Every_effect_but_NONE_and_ALL_has_a_clip()
    {
        var effects = Enum.GetValues<SOUND_TYPE>().Where(t => t is not SOUND_TYPE.NONE and not SOUND_TYPE.ALL).ToArray();

        Assert.Equal(76, effects.Length);
        // Enum.GetValues returns the values in ascending order for these non-negative numbers, so
        // the catalogue must list its effects in that order too.
        Assert.Equal(effects, AudioCatalogue.Effects);
        Assert.All(effects, type => Assert.NotEmpty(SoundDefines.GetSoundStrByType(type)));
        Assert.Equal(999999, (int)SOUND_TYPE.ALL);
    }

    /// <summary>
    /// Besides the two special members, these are numbers without an entry, such as 110, just after
    /// Packing_StampShow at 109.
    /// </summary>
    [Theory]
    [InlineData(SOUND_TYPE.NONE)]
    [InlineData(SOUND_TYPE.ALL)]
    [InlineData((SOUND_TYPE)110)]
    [InlineData((SOUND_TYPE)1000)]
    [InlineData((SOUND_TYPE)(-1))]
    public void Effects_outside_the_table_have_no_path(SOUND_TYPE type)
    {
        Assert.Equal(string.Empty, SoundDefines.GetSoundStrByType(type));
        Assert.Empty(AudioCatalogue.EffectClipPaths(type));
    }

    [Theory]
    [InlineData(MUSIC_TYPE.Menu, 10, "Menu")]
    [InlineData(MUSIC_TYPE.Packing, 20, "Packing")]
    [InlineData(MUSIC_TYPE.Final, 40, "Final")]
    [InlineData(MUSIC_TYPE.NONE, 0, "")]
    [InlineData(MUSIC_TYPE.ALL, 999999, "")]
    [InlineData((MUSIC_TYPE)25, 25, "")]
    public void Music_has_its_numbers_and_names(MUSIC_TYPE type, int value, string name)
    {
        Assert.Equal(value, (int)type);
        Assert.Equal(name, MusicDefine.GetMusicStrByType(type));
    }

    [Fact]
    public void Random_music_draws_only_the_seven_pieces_and_all_of_them()
    {
        // A fixed seed makes the draws repeatable, so this test gives the same result on each run.
        GameRandom.Reseed(7);
        var drawn = Enumerable.Range(0, Draws).Select(_ => MusicDefine.GetMusicStrByType(MUSIC_TYPE.Random)).ToHashSet();

        // Set equality checks both directions: a name outside Random_1 to Random_7 fails, and so
        // does a piece that is never drawn.
        Assert.Equal(Enumerable.Range(1, 7).Select(n => "Random_" + n).ToHashSet(), drawn);
        Assert.Equal(30, (int)MUSIC_TYPE.Random);
    }

    [Theory]
    [InlineData(SOUND_TYPE.Loading_Car_Show, 504, "Loading/Car/Loading_Car_Show_")]
    [InlineData(SOUND_TYPE.Character_Laugh, 9000, "Character/Character_Laugh_")]
    [InlineData(SOUND_TYPE.PopUp_ButtonTap, 20000, "PopUp/PopUp_ButtonTap_")]
    public void Two_variant_effects_draw_only_1_and_2(SOUND_TYPE type, int value, string stem)
    {
        GameRandom.Reseed(3);
        var drawn = Enumerable.Range(0, Draws).Select(_ => SoundDefines.GetSoundStrByType(type)).ToHashSet();

        Assert.Equal(value, (int)type);
        Assert.Equal(new HashSet<string> { stem + "1", stem + "2" }, drawn);
        // The catalogue lists both variants in order, without drawing, while GetSoundStrByType
        // returns one of them per call.
        Assert.Equal([stem + "1", stem + "2"], AudioCatalogue.EffectClipPaths(type));
    }

    [Fact]
    public void Common_paths_begin_with_the_Cyrillic_Es_in_folder_and_file()
    {
        var path = SoundDefines.GetSoundStrByType(SOUND_TYPE.Common_Failure);

        Assert.Equal(CyrillicEs, path[0]);
        // The folder name and its slash take indexes 0 to 6, so index 7 is the first letter of the
        // file name.
        Assert.Equal(CyrillicEs, path[7]);
        // The two strings look alike on screen but differ in their first letters.
        Assert.NotEqual("Common/Common_Failure", path);
        Assert.Equal("\u0421ommon/\u0421ommon_Failure", path);
    }

    /// <summary>
    /// Member names up to 10006 start with a Latin C and those from 10007 with the Cyrillic letter,
    /// so code that builds a path from a member's name has to replace the first letter.
    /// </summary>
    [Theory]
    [InlineData(10000, 'C')]
    [InlineData(10001, 'C')]
    [InlineData(10002, 'C')]
    [InlineData(10003, 'C')]
    [InlineData(10004, 'C')]
    [InlineData(10005, 'C')]
    [InlineData(10006, 'C')]
    [InlineData(10007, CyrillicEs)]
    [InlineData(10008, CyrillicEs)]
    [InlineData(10009, CyrillicEs)]
    [InlineData(10100, CyrillicEs)]
    [InlineData(10101, CyrillicEs)]
    [InlineData(10102, CyrillicEs)]
    public void Common_effect_names_keep_their_first_letter_but_every_path_is_Cyrillic(int value, char firstLetter)
    {
        var type = (SOUND_TYPE)value;
        var path = SoundDefines.GetSoundStrByType(type);

        Assert.Equal(firstLetter, type.ToString()[0]);
        Assert.StartsWith("\u0421ommon/\u0421ommon_", path, StringComparison.Ordinal);
        // Both sides drop the first letter of the name: Common_Failure and its path each leave
        // "ommon_Failure".
        Assert.Equal(type.ToString()[1..], path["\u0421ommon/\u0421".Length..]);
    }

    [Fact]
    public void Volumes_are_full_for_effects_and_music_and_085_for_voices()
    {
        // The loop includes NONE and ALL, so they too must return full volume.
        Assert.All(Enum.GetValues<SOUND_TYPE>(), type => Assert.Equal(1f, SoundDefines.GetVolume(type)));
        Assert.All(Enum.GetValues<MUSIC_TYPE>(), type => Assert.Equal(1f, MusicDefine.GetVolume(type)));
        Assert.Equal(0.85f, VoiceDefines.GetVolume());
    }

    [Theory]
    [InlineData(VOICE_TYPE.NONE, 0)]
    [InlineData(VOICE_TYPE.ALL, 999999)]
    public void Voices_have_no_lines(VOICE_TYPE type, int value)
    {
        Assert.Equal(value, (int)type);
        Assert.Equal(string.Empty, VoiceDefines.GetVoiceStrByType(type));
    }

    [Fact]
    public void Clip_lists_spell_out_every_variant_once()
    {
        // The 76 effects give 79 clips because three of them, Loading_Car_Show, Character_Laugh
        // and PopUp_ButtonTap, have two variants each.
        Assert.Equal(79, AudioCatalogue.AllEffectClipPaths.Count);
        Assert.Equal(AudioCatalogue.AllEffectClipPaths.Count, AudioCatalogue.AllEffectClipPaths.Distinct().Count());
        Assert.Equal(
            ["Menu", "Packing", "Random_1", "Random_2", "Random_3", "Random_4", "Random_5", "Random_6", "Random_7", "Final"],
            AudioCatalogue.AllMusicClipPaths);
    }
}
