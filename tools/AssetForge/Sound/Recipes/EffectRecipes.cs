/*
 * Maps sound effects to the recipes that make their clips, with helpers for the longer engine
 * sounds. Recipes are lambdas, so building the table renders nothing; ClipRecipe.Make runs one
 * later and passes it a context with the noise source and the variant. A layered recipe renders a
 * base sound and mixes others into it, each with a start in seconds and often a level. Make sets
 * the peak afterwards, so those levels only balance the layers against each other. DriveAway and
 * DriveIn both shape the engine that Revving synthesises sample by sample.
 */
using ParcelRelay.AssetForge.Sound.Dsp;
using ParcelRelay.Game.Audio;
using static ParcelRelay.AssetForge.Sound.Recipes.ClipRecipe;
using static ParcelRelay.AssetForge.Sound.Recipes.NoiseMotifs;
using static ParcelRelay.AssetForge.Sound.Recipes.TonalMotifs;

namespace ParcelRelay.AssetForge.Sound.Recipes;

/// <summary>
/// How every sound effect is made. To add an effect, add its identifier and path to the game's
/// catalogue and a line here; the forge refuses to run while an effect has no recipe. Effects with
/// variants read <see cref="RecipeContext.Variant"/> (1 or 2) to sound a little different.
/// Everything is kept soft and bright: the players are three to six years old.
/// </summary>
public static class EffectRecipes
{
    public static IReadOnlyDictionary<SOUND_TYPE, ClipRecipe> All { get; } = new Dictionary<SOUND_TYPE, ClipRecipe>
    {
        [SOUND_TYPE.MainMenu_Button_Exit] = OneShot(c => Blip(Pcm.Hz(79), Pcm.Hz(74), 0.07).Mix(Blip(Pcm.Hz(72), Pcm.Hz(67), 0.1), 0.09)),
        [SOUND_TYPE.MainMenu_Button_Play] = OneShot(c => RisingRun(72, [0, 4, 7, 12], 0.06).Mix(Sparkle(c.Noise, 0.3, 3, 91), 0.22, 0.4)),
        [SOUND_TYPE.MainMenu_Button_Rate] = OneShot(c => Chime.Strike(Pcm.Hz(88), 0.5).Mix(Chime.Strike(Pcm.Hz(93), 0.6), 0.1)),
        [SOUND_TYPE.MainMenu_Button_Site] = OneShot(c => Pop(c.Noise, 600).Mix(Blip(Pcm.Hz(76), Pcm.Hz(83), 0.08), 0.04, 0.7)),

        [SOUND_TYPE.Packing_BoxShow] = OneShot(c => Whoosh(c.Noise, true, 0.3).Mix(Thump(c.Noise, 140), 0.26, 1.2)),
        [SOUND_TYPE.Packing_BoxTap] = OneShot(c => Tap(c.Noise, 660, 0.12)),
        [SOUND_TYPE.Packing_ButtonNext] = OneShot(c => Blip(Pcm.Hz(76), Pcm.Hz(76), 0.06).Mix(Blip(Pcm.Hz(83), Pcm.Hz(84), 0.1), 0.08)),
        [SOUND_TYPE.Packing_PaperShow] = OneShot(c => Rustle(c.Noise, 0.5, 30).Mix(Whoosh(c.Noise, true, 0.3), 0, 0.5)),
        [SOUND_TYPE.Packing_ScrollHide] = OneShot(c => Whoosh(c.Noise, false, 0.32).Mix(Blip(Pcm.Hz(74), Pcm.Hz(62), 0.12), 0.05, 0.25)),
        [SOUND_TYPE.Packing_ScrollShow] = OneShot(c => Whoosh(c.Noise, true, 0.32).Mix(Blip(Pcm.Hz(62), Pcm.Hz(74), 0.12), 0.05, 0.25)),
        [SOUND_TYPE.Packing_SelectPaper] = OneShot(c => Rustle(c.Noise, 0.25, 14).Mix(Mallet(Pcm.Hz(79), 0.25), 0, 0.8)),
        [SOUND_TYPE.Packing_SelectRibbonBow] = OneShot(c => Tone.Chirp(Waveform.Sine, Pcm.Hz(72), Pcm.Hz(84), 0.18, Envelope.Flat(0.01, 0.08), 9, 30)
            .Mix(Chime.Strike(Pcm.Hz(91), 0.4, 0.5), 0.16, 0.8)),
        [SOUND_TYPE.Packing_Stamp] = OneShot(c => Thump(c.Noise, 100, 0.22).Mix(Tap(c.Noise, 300, 0.06), 0, 0.5)),
        [SOUND_TYPE.Packing_StampShow] = OneShot(c => Whoosh(c.Noise, true, 0.25)
            .Mix(Tone.Chirp(Waveform.Triangle, Pcm.Hz(67), Pcm.Hz(74), 0.25, Envelope.Pluck(0.12), 12, 80), 0.18, 0.8)),

        [SOUND_TYPE.SelectTransport_SubtypeArrowTap] = OneShot(c => Tap(c.Noise, 990, 0.07)),
        [SOUND_TYPE.SelectTransport_SubtypeShow] = OneShot(c => Whoosh(c.Noise, true, 0.22).Mix(Pop(c.Noise, 800), 0.18, 0.8)),
        [SOUND_TYPE.SelectTransport_SubtypeTap] = OneShot(c => Mallet(Pcm.Hz(84), 0.2).Mix(Tap(c.Noise, 1320, 0.05), 0, 0.5)),
        [SOUND_TYPE.SelectTransport_TypeHide] = OneShot(c => Whoosh(c.Noise, false, 0.3)),
        [SOUND_TYPE.SelectTransport_TypeShow] = OneShot(c => Whoosh(c.Noise, true, 0.3).Mix(Sparkle(c.Noise, 0.25, 3, 88), 0.15, 0.5)),
        [SOUND_TYPE.SelectTransport_TypeTap] = OneShot(c => Mallet(Pcm.Hz(79), 0.18).Mix(Mallet(Pcm.Hz(86), 0.25), 0.06)),

        [SOUND_TYPE.Checkout_CashOpenClose] = OneShot(c => Ratchet(c.Noise, 0.15, 40, 60, 1800, 2400).Mix(Thump(c.Noise, 160, 0.1), 0.15, 0.6)
            .Mix(Chime.Strike(Pcm.Hz(93), 0.7, 0.8), 0.18, 0.9)),
        [SOUND_TYPE.Checkout_MoneyGet] = OneShot(c => Coin(86).Mix(Coin(91), 0.12, 0.7)),
        [SOUND_TYPE.Checkout_MoneyPut] = OneShot(c => Rustle(c.Noise, 0.2, 12, 3500).Mix(Tap(c.Noise, 520, 0.06), 0.12, 0.6)),
        [SOUND_TYPE.Checkout_MoneyWrong] = OneShot(c => Blip(Pcm.Hz(60), Pcm.Hz(58), 0.12).Mix(Blip(Pcm.Hz(55), Pcm.Hz(53), 0.2), 0.17)),
        [SOUND_TYPE.Checkout_ParcelHide] = OneShot(c => Whoosh(c.Noise, false, 0.35)),
        [SOUND_TYPE.Checkout_ParcelShow] = OneShot(c => Whoosh(c.Noise, true, 0.3).Mix(Thump(c.Noise, 130), 0.27)),
        [SOUND_TYPE.Checkout_StamGet] = OneShot(c => Thump(c.Noise, 100, 0.2).Mix(Chime.Strike(Pcm.Hz(88), 0.5, 0.6), 0.08, 0.6)),

        [SOUND_TYPE.Loading_Ship_BoxFallWater] = OneShot(c => Whoosh(c.Noise, false, 0.2).Mix(Splash(c.Noise, 1.2), 0.15, 1.3)),
        [SOUND_TYPE.Loading_Ship_CraneHoockDown] = OneShot(c => Ratchet(c.Noise, 0.7, 18, 12, 2400, 1500)
            .Mix(Tone.Chirp(Waveform.Saw, 110, 80, 0.6, Envelope.Flat(0.05, 0.1)).Filter(FilterMode.LowPass, 400), 0, 0.4)),
        [SOUND_TYPE.Loading_Ship_CraneHoockUp] = OneShot(c => Ratchet(c.Noise, 0.7, 12, 18, 1500, 2400)
            .Mix(Tone.Chirp(Waveform.Saw, 80, 110, 0.6, Envelope.Flat(0.05, 0.1)).Filter(FilterMode.LowPass, 400), 0, 0.4)),
        [SOUND_TYPE.Loading_Ship_CraneMoveSide] = OneShot(c => Tone.Chirp(Waveform.Saw, 95, 105, 0.6, Envelope.Flat(0.08, 0.15), 6, 40)
            .Filter(FilterMode.LowPass, 600, 1.5).Mix(Ratchet(c.Noise, 0.6, 10, 10, 1800, 1800), 0, 0.3)),

        [SOUND_TYPE.Loading_Car_BoxComplete] = OneShot(c => RisingRun(72, [0, 4, 7, 12, 16], 0.07).Mix(Sparkle(c.Noise, 0.3, 4, 91), 0.3, 0.5)),
        [SOUND_TYPE.Loading_Car_BoxMove] = OneShot(c => Whoosh(c.Noise, true, 0.14).Mix(Tap(c.Noise, 440, 0.05), 0.1, 0.6)),
        [SOUND_TYPE.Loading_Car_Hide] = OneShot(c => DriveAway(c.Noise)),
        [SOUND_TYPE.Loading_Car_LoadingLine] = Looping(c => EngineLoop.Render(c.Noise, new EngineSound(8, 9, 900, 0.8, 2500, 0.5, 0.1), 1.0)
            .Mix(EngineLoop.Render(c.Noise, new EngineSound(60, 2, 180, 0.1, 300), 1.0), 0, 0.5)),
        [SOUND_TYPE.Loading_Car_Show] = OneShot(c => c.Variant == 1
            ? Horn(Pcm.Hz(76), 0.1).Mix(Horn(Pcm.Hz(76), 0.18), 0.17)
            : DriveIn(c.Noise).Mix(Horn(Pcm.Hz(79), 0.22), 0.55, 0.8)),

        [SOUND_TYPE.Loading_Balloon_BoxDrag] = OneShot(c => NoiseBurst.Render(c.Noise, 0.4, Envelope.Flat(0.08, 0.15), FilterMode.BandPass, 700, 900, 0.8)
            .Mix(Rustle(c.Noise, 0.5, 10, 1500), 0, 0.5)),
        [SOUND_TYPE.Loading_Balloon_ButtonTap] = OneShot(c => Tap(c.Noise, 880, 0.1)),
        [SOUND_TYPE.Loading_Balloon_Timer] = Looping(c => Clip.Silence(1.0)
            .Mix(Tap(c.Noise, 1760, 0.04), 0).Mix(Tap(c.Noise, 1320, 0.04), 0.5, 0.8), -3),

        [SOUND_TYPE.Loading_Helicopter_LoadingBox] = OneShot(c => Thump(c.Noise, 120).Mix(Click(c.Noise, 2000), 0.02, 0.5)),
        [SOUND_TYPE.Loading_Helicopter_LoadingCarMove] = Looping(c => EngineLoop.Render(c.Noise, new EngineSound(30, 4, 300, 0.3, 900, 2, 0.15), 0.8)),
        [SOUND_TYPE.Loading_Helicopter_LoadingCarUpDown] = OneShot(c => Tone.Chirp(Waveform.Saw, 140, 200, 0.45, Envelope.Flat(0.05, 0.12), 7, 20)
            .Filter(FilterMode.LowPass, 700, 1.4).Mix(Click(c.Noise), 0.5, 0.5)),

        [SOUND_TYPE.Delivery_Car_Broken] = OneShot(c => Tone.Chirp(Waveform.Triangle, Pcm.Hz(67), Pcm.Hz(55), 0.45, Envelope.Pluck(0.3), 9, 120)
            .Mix(Tap(c.Noise, 500, 0.08), 0.05, 0.6).Mix(Tap(c.Noise, 380, 0.08), 0.2, 0.5).Mix(Tap(c.Noise, 450, 0.08), 0.32, 0.4)),
        [SOUND_TYPE.Delivery_Car_Drive] = Looping(c => EngineLoop.Render(c.Noise, new EngineSound(22, 5, 220, 0.35, 700, 2, 0.08), 1.5)),
        [SOUND_TYPE.Delivery_Car_RoadChange] = OneShot(c => Whoosh(c.Noise, true, 0.22).Mix(Blip(Pcm.Hz(74), Pcm.Hz(79), 0.06), 0.08, 0.3)),

        [SOUND_TYPE.Delivery_Helicopter_Broken] = OneShot(c => Sputter(c.Noise).Mix(SoftFall(72, [0, -3, -7], 0.22), 0.25, 0.7)),
        [SOUND_TYPE.Delivery_Helicopter_Fly] = Looping(c => EngineLoop.Render(c.Noise, new EngineSound(12, 6, 140, 2.5, 600, 1, 0.05), 1.0)),

        [SOUND_TYPE.Delivery_Balloon_Break] = OneShot(c => Pop(c.Noise, 500)
            .Mix(Tone.Chirp(Waveform.Sine, Pcm.Hz(84), Pcm.Hz(67), 0.5, Envelope.Flat(0.02, 0.15), 11, 60), 0.05, 0.4)),
        [SOUND_TYPE.Delivery_Balloon_Move] = Looping(c => EngineLoop.Render(c.Noise, new EngineSound(2, 1, 80, 6, 500, 0.5, 0.3), 2.0), -6),

        [SOUND_TYPE.Delivery_Ship_Alarm] = OneShot(c => Chime.Strike(Pcm.Hz(76), 0.5).Mix(Chime.Strike(Pcm.Hz(72), 0.6), 0.3)
            .Mix(Chime.Strike(Pcm.Hz(76), 0.5), 0.6).Mix(Chime.Strike(Pcm.Hz(72), 0.6), 0.9)),
        [SOUND_TYPE.Delivery_Ship_Birds] = OneShot(c => BirdCall(1800, 3, 0.13).Mix(BirdCall(2200, 2, 0.12), 0.5, 0.7)),
        [SOUND_TYPE.Delivery_Ship_BoxWater] = OneShot(c => Splash(c.Noise, 0.8)),
        [SOUND_TYPE.Delivery_Ship_Engine] = Looping(c => EngineLoop.Render(c.Noise, new EngineSound(6, 4, 110, 0.4, 400, 0.5, 0.1), 2.0)),
        [SOUND_TYPE.Delivery_Ship_Sea] = Looping(c => EngineLoop.Render(c.Noise, new EngineSound(0.25, 0.5, 60, 8, 700, 0.5, 0.4), 4.0), -6),

        [SOUND_TYPE.Map_Balloon] = OneShot(c => Whoosh(c.Noise, true, 0.4).Mix(Chime.Strike(Pcm.Hz(84), 0.5, 0.4), 0.2, 0.6)),
        [SOUND_TYPE.Map_Car] = OneShot(c => Horn(Pcm.Hz(79), 0.09).Mix(Horn(Pcm.Hz(79), 0.16), 0.15)),
        [SOUND_TYPE.Map_Helicopter] = OneShot(c => EngineLoop.Render(c.Noise, new EngineSound(12, 6, 140, 2.5, 600), 0.7).FadeEdges(0.15, 0.3)),
        [SOUND_TYPE.Map_Ship] = OneShot(c => Horn(Pcm.Hz(50), 0.3, 5).Mix(Horn(Pcm.Hz(55), 0.4, 5), 0.4)),

        [SOUND_TYPE.Character_Laugh] = OneShot(c => c.Variant == 1
            ? Giggle(c.Noise, 520, 5, 0.13, 1100)
            : Giggle(c.Noise, 600, 4, 0.11, 1300).Mix(Giggle(c.Noise, 480, 3, 0.15, 1000), 0.5)),
        [SOUND_TYPE.Character_Step] = Looping(c => Clip.Silence(0.8).Mix(Thump(c.Noise, 150, 0.09), 0).Mix(Thump(c.Noise, 135, 0.09), 0.4), -6),

        [SOUND_TYPE.Common_BoxesFall] = OneShot(c => Thump(c.Noise, 120).Mix(Thump(c.Noise, 140), 0.12, 0.8).Mix(Thump(c.Noise, 110), 0.22, 0.9)
            .Mix(Thump(c.Noise, 150), 0.36, 0.6)),
        [SOUND_TYPE.Common_BoxFall] = OneShot(c => Thump(c.Noise, 125).Mix(Tap(c.Noise, 350, 0.05), 0.1, 0.3)),
        [SOUND_TYPE.Common_Failure] = OneShot(c => SoftFall(67, [0, -1, -3, -5], 0.26)),
        [SOUND_TYPE.Common_Particle] = OneShot(c => Sparkle(c.Noise, 0.3, 4, 86)),
        [SOUND_TYPE.Common_Shine] = OneShot(c => Sparkle(c.Noise, 0.5, 6, 88)),
        [SOUND_TYPE.Common_ToyShine] = OneShot(c => RisingRun(79, [0, 4, 7, 12, 16, 19], 0.09, bells: true).Mix(Sparkle(c.Noise, 0.6, 6, 93), 0.4, 0.4)),
        [SOUND_TYPE.Common_TutorialFinger] = OneShot(c => Mallet(Pcm.Hz(81), 0.15)),
        [SOUND_TYPE.\u0421ommon_GameCoin] = OneShot(c => Coin()),
        [SOUND_TYPE.\u0421ommon_BallonDestroy] = OneShot(c => Pop(c.Noise, 650)
            .Mix(NoiseBurst.Render(c.Noise, 0.05, Envelope.Flat(0.01, 0.08), FilterMode.LowPass, 1200, 300), 0.01, 0.15)),
        [SOUND_TYPE.\u0421ommon_BallonsShow] = OneShot(c => Whee(67).Mix(Whee(72), 0.15, 0.8).Mix(Whee(76), 0.3, 0.7)),
        [SOUND_TYPE.\u0421ommon_StarParticle_Box] = OneShot(c => Sparkle(c.Noise, 0.4, 6, 84)),
        [SOUND_TYPE.\u0421ommon_StarParticle_Money] = OneShot(c => Coin(88).Mix(Sparkle(c.Noise, 0.4, 5, 91), 0.05, 0.6)),
        [SOUND_TYPE.\u0421ommon_StarParticle_Ribbon] = OneShot(c => RisingRun(84, [0, 2, 4, 7, 9, 12], 0.05, bells: true)),

        [SOUND_TYPE.PopUp_ButtonTap] = OneShot(c => c.Variant == 1 ? Tap(c.Noise, 740, 0.1) : Tap(c.Noise, 880, 0.1).Mix(Mallet(Pcm.Hz(86), 0.1), 0, 0.3)),
        [SOUND_TYPE.PopUp_SpeedHide] = OneShot(c => Whoosh(c.Noise, false, 0.3).Mix(Blip(Pcm.Hz(79), Pcm.Hz(67), 0.12), 0.02, 0.3)),
        [SOUND_TYPE.PopUp_SpeedShow] = OneShot(c => Whoosh(c.Noise, true, 0.28).Mix(Pop(c.Noise, 800), 0.25, 0.8)),
    };

    /// <summary>
    /// The engine climbs from 18 to 34 firings a second, about 31 in all (an average of 26 over 1.2
    /// seconds), while the long fade over the last 0.6 seconds makes the car recede. The fade is
    /// applied before the whoosh is mixed in at 0.5 seconds; fading afterwards would dim the whoosh
    /// too. The engine also draws its noise first, so changing its length changes the noise the
    /// whoosh gets.
    /// </summary>
    private static Clip DriveAway(NoiseSource noise) =>
        Revving(noise, 1.2, 18, 34).FadeEdges(0.05, 0.6).Mix(Whoosh(noise, false, 0.5), 0.5, 0.3);

    /// <summary>
    /// The reverse of DriveAway: the rate falls from 34 to 18, about 21 firings in 0.8 seconds,
    /// while a 0.4 second fade in brings the car closer. Loading_Car_Show mixes a horn in at 0.55
    /// seconds, after the fade in has ended and just before the fade out starts at 0.6, so check
    /// that time when changing the length or the fades here.
    /// </summary>
    private static Clip DriveIn(NoiseSource noise) =>
        Revving(noise, 0.8, 34, 18).FadeEdges(0.4, 0.2);

    // An engine whose firing rate glides, for cars coming and going.
    private static Clip Revving(NoiseSource noise, double seconds, double fromHz, double toHz)
    {
        // A length that comes to no samples gives an empty clip; the loop then never runs, so the
        // division by clip.Length cannot meet zero.
        var clip = new Clip(Pcm.Samples(seconds));
        // One filter serves the whole clip because its output depends on the samples it has
        // already seen. A new one for each sample would lose that memory and with it the
        // smoothing.
        var filter = new StateVariableFilter(FilterMode.LowPass, 2.5);
        // Counts firings as a running total: the whole part is the number completed, the fraction
        // is the place within the current one.
        var phase = 0.0;
        for (var i = 0; i < clip.Length; i++)
        {
            // Runs from 0 to just under 1, so the rate approaches toHz without quite reaching it.
            // Without the cast, integer division would give 0 for every sample and hold the engine
            // at fromHz.
            var progress = i / (double)clip.Length;
            // Adds this sample's share of a firing. Summing keeps the heard rate equal to the
            // wanted one while it glides. Multiplying the current rate by the elapsed time would
            // not: going from 18 to 34 over 1.2 seconds, the pulses would arrive at 50 a second by
            // the end, because each rise in rate would also be applied to the time already passed.
            phase += (fromHz + (toHz - fromHz) * progress) / Pcm.Rate;
            // Each firing jumps to 1 and dies away, to about 0.08 half way and 0.007 just before
            // the next. The decay follows the phase, not the clock, so pulses shorten as the rate
            // rises and do not run into each other.
            var pulse = Math.Exp(-(phase - Math.Floor(phase)) * 5);
            // Subtracting 0.2 centres the signal, because a pulse averages (1 - e^-5) / 5, about
            // 0.199, over one firing. A low-pass filter lets a constant offset through, so it has
            // to be removed here or it would take up part of the peak level that Make sets. The
            // noise roughens the engine and costs one draw per sample.
            clip[i] = (float)filter.Next(pulse - 0.2 + 0.1 * noise.NextSigned(), 250);
        }
        // The clip begins on a pulse and can stop in the middle of one, so its edges are abrupt.
        // DriveAway and DriveIn each add a fade to suit their direction.
        return clip;
    }

    // The rotor coughing to a stop: chops slowing down and fading.
    private static Clip Sputter(NoiseSource noise) =>
        Ratchet(noise, 0.9, 14, 4, 500, 300).Filter(FilterMode.LowPass, 1200)
            .Mix(NoiseBurst.Render(noise, 0.6, Envelope.Flat(0.01, 0.3), FilterMode.BandPass, 600, 300, 1), 0, 0.3);

    // A rising whistle, like a balloon floating up.
    private static Clip Whee(double midi) =>
        Tone.Chirp(Waveform.Sine, Pcm.Hz(midi), Pcm.Hz(midi + 12), 0.3, Envelope.Flat(0.03, 0.1), 8, 40);
}
