/*
 * Composes six sounds in code and pairs each output path with the method that renders it. Each
 * method creates its own Synth of a fixed length, adds notes and noise at times given in seconds,
 * and ends with Finish. Overlapping parts are summed, so the amplitudes only set the balance
 * between them, while the argument of Finish sets the final peak. Finish must come last, because
 * it soft-clips and rescales whatever the buffer holds at that moment.
 */
namespace ScratchCards.AssetGen.Audio;

/// <summary>Every sound of the "Audios" folder.</summary>
public static class SoundRecipes
{
    private const string Folder = "Audios/";

    public static IEnumerable<SoundRecipe> All() =>
    [
        new(Folder + "bg.wav", LobbyLoop),
        new(Folder + "card_bg.wav", CardLoop),
        new(Folder + "scratch.wav", Scratch),
        new(Folder + "win.wav", Win),
        new(Folder + "bigwin.wav", BigWin),
        new(Folder + "ca.wav", CashRegister),
    ];

    /// <summary>Lobby music: I-vi-IV-V in C at 120 bpm, pad + arpeggio + bass + soft shaker; 8 s, loops seamlessly.</summary>
    private static float[] LobbyLoop()
    {
        var s = new Synth(8, loop: true);
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        for (int bar = 0; bar < 4; bar++)
        {
            // At 120 bpm a beat lasts 0.5 s and a bar 2 s, so four bars fill the 8 s buffer
            // exactly. Changing the tempo or bar count means changing the Synth length too.
            float t0 = bar * 2f;
            int[] chord = chords[bar];
            foreach (int m in chord)
            {
                // The pad sounds for 1.9 s plus a 0.3 s release, overlapping the next chord by 0.2
                // s. In the last bar that tail passes 8 s and wraps onto the start of the loop.
                s.Note(t0, 1.9f, Synth.Hz(m), 0.06f, Synth.Organ, 0.25f, 0, 0.3f, 0.004f);
            }

            s.Note(t0, 0.45f, Synth.Hz(chord[0] - 24), 0.22f, Synth.Triangle, 0.01f, 3, 0.08f);
            s.Note(t0 + 1, 0.45f, Synth.Hz(chord[0] - 24), 0.18f, Synth.Triangle, 0.01f, 3, 0.08f);
            s.Note(t0 + 1.5f, 0.3f, Synth.Hz(chord[2] - 24), 0.14f, Synth.Triangle, 0.01f, 3, 0.08f);
            int[] pattern = [0, 1, 2, 3, 2, 1, 2, 3];
            for (int step = 0; step < 8; step++)
            {
                int idx = pattern[step];
                // Index 3 has no chord tone of its own and stands for the root two octaves up. On
                // the first chord, 0 to 3 give notes 72, 76, 79 and 84.
                int m = idx < 3 ? chord[idx] + 12 : chord[0] + 24;
                s.Note(t0 + (step * 0.25f), 0.2f, Synth.Hz(m), 0.1f, Synth.Pluck, 0.004f, 7, 0.08f);
            }

            for (int beat = 0; beat < 4; beat++)
            {
                // The extra 0.25 s puts the shaker between the beats. Noise takes the band's lower
                // edge first, here 7000 Hz, then the upper one.
                s.Noise(t0 + (beat * 0.5f) + 0.25f, 0.06f, 0.05f, 7000, 12000, t => MathF.Exp(-t * 60));
            }
        }

        return s.Finish(0.35f);
    }

    /// <summary>Card music: a bouncier vi-IV-I-V in F with a marimba line; 8 s, loops seamlessly.</summary>
    private static float[] CardLoop()
    {
        var s = new Synth(8, loop: true);
        int[][] chords = [[62, 65, 69], [58, 62, 65], [65, 69, 72], [60, 64, 67]];
        int[] melody = [0, 2, 1, 2, 0, 2, 1, 2, 0, 1, 2, 1, 2, 0, 2, 1];
        for (int bar = 0; bar < 4; bar++)
        {
            float t0 = bar * 2f;
            int[] chord = chords[bar];
            foreach (int m in chord)
            {
                s.Note(t0, 0.3f, Synth.Hz(m), 0.05f, Synth.Organ, 0.01f, 4, 0.1f);
                s.Note(t0 + 0.75f, 0.2f, Synth.Hz(m), 0.04f, Synth.Organ, 0.01f, 5, 0.1f);
                s.Note(t0 + 1.25f, 0.3f, Synth.Hz(m), 0.05f, Synth.Organ, 0.01f, 4, 0.1f);
            }

            s.Note(t0, 0.35f, Synth.Hz(chord[0] - 24), 0.22f, Synth.Triangle, 0.01f, 4, 0.06f);
            s.Note(t0 + 0.5f, 0.2f, Synth.Hz(chord[0] - 12), 0.14f, Synth.Triangle, 0.01f, 6, 0.06f);
            s.Note(t0 + 1f, 0.35f, Synth.Hz(chord[1] - 24), 0.2f, Synth.Triangle, 0.01f, 4, 0.06f);
            s.Note(t0 + 1.5f, 0.2f, Synth.Hz(chord[1] - 12), 0.14f, Synth.Triangle, 0.01f, 6, 0.06f);
            for (int step = 0; step < 16; step++)
            {
                // Every fourth step is a rest, so the melody entries at 3, 7, 11 and 15 are never
                // read; they only keep the table aligned with the 16 steps.
                if (step % 4 == 3)
                {
                    continue;
                }

                int m = chord[melody[step]] + 12;
                // The last note starts at 7.75 s and ends by 7.91 s with its release, so no melody
                // note wraps round the loop.
                s.Note(t0 + (step * 0.125f), 0.1f, Synth.Hz(m), 0.09f, Synth.Pluck, 0.003f, 12, 0.06f);
            }

            for (int beat = 0; beat < 8; beat++)
            {
                s.Noise(t0 + (beat * 0.25f), 0.04f, beat % 2 == 0 ? 0.03f : 0.05f, 8000, 14000, t => MathF.Exp(-t * 80));
            }
        }

        return s.Finish(0.35f);
    }

    /// <summary>Three quick scratchy strokes of band-passed noise.</summary>
    private static float[] Scratch()
    {
        var s = new Synth(0.4f, loop: false);
        float[] starts = [0, 0.12f, 0.25f];
        foreach (float t0 in starts)
        {
            s.Noise(t0, 0.13f, 1.2f, 2500, 7500, t =>
            {
                // A half sine takes each 0.13 s stroke from silence to full and back, so strokes
                // join without clicks. The 90 Hz term below swings the level between 0.2 and 1,
                // which gives the rasp.
                float env = MathF.Sin(MathF.PI * Math.Clamp(t / 0.13f, 0, 1));
                return env * (0.6f + (0.4f * MathF.Sin(2 * MathF.PI * 90 * t)));
            });
        }

        return s.Finish(0.6f);
    }

    /// <summary>A rising bell arpeggio C-E-G-C with a sparkle on top.</summary>
    private static float[] Win()
    {
        var s = new Synth(0.8f, loop: false);
        int[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
        {
            // The fourth note decays at 4 instead of 9 so that it rings on. It ends at 0.27 + 0.1
            // + 0.4 = 0.77 s, inside the 0.8 s buffer; a one-shot drops anything beyond its end.
            s.Note(i * 0.09f, 0.1f, Synth.Hz(notes[i]), 0.3f, Synth.Bell, 0.003f, i == 3 ? 4 : 9, 0.4f);
            s.Note(i * 0.09f, 0.08f, Synth.Hz(notes[i] + 12), 0.08f, Synth.Sine, 0.003f, 14, 0.2f);
        }

        s.Note(0.27f, 0.35f, Synth.Hz(96), 0.06f, Synth.Sine, 0.01f, 8, 0.1f);
        return s.Finish(0.7f);
    }

    /// <summary>A brass fanfare: pickup triplet, held major chord, cymbal swell.</summary>
    private static float[] BigWin()
    {
        var s = new Synth(1.5f, loop: false);
        (float T, int M, float D)[] lead = [(0, 67, 0.1f), (0.12f, 67, 0.1f), (0.24f, 67, 0.1f), (0.36f, 72, 0.9f)];
        foreach (var (t, m, d) in lead)
        {
            // Only the note at 0.36 s passes the 0.3 test and gets vibrato; the three pickups stay
            // straight.
            s.Note(t, d, Synth.Hz(m), 0.22f, Synth.Brass, 0.01f, 0.6f, 0.18f, t > 0.3f ? 0.006f : 0);
        }

        foreach (int m in new[] { 60, 64, 67, 76 })
        {
            s.Note(0.36f, 0.9f, Synth.Hz(m), 0.12f, Synth.Brass, 0.03f, 0.5f, 0.2f, 0.005f);
        }

        s.Note(0.36f, 0.9f, Synth.Hz(48), 0.2f, Synth.Triangle, 0.01f, 1, 0.2f);
        // Starts 0.06 s ahead of the chord, rises for 0.125 s and then dies away, lasting exactly
        // to the end of the 1.5 s buffer.
        s.Noise(0.3f, 1.2f, 0.35f, 5000, 14000, t => MathF.Min(1, t * 8) * MathF.Exp(-t * 2.5f));
        for (int i = 0; i < 6; i++)
        {
            // The pitch cycles through 84, 88 and 92 twice.
            s.Note(0.5f + (i * 0.12f), 0.08f, Synth.Hz(84 + (i % 3 * 4)), 0.05f, Synth.Bell, 0.003f, 10, 0.15f);
        }

        return s.Finish(0.8f);
    }

    /// <summary>Cash register: a mechanical clack, then a bright two-tone ding.</summary>
    private static float[] CashRegister()
    {
        var s = new Synth(0.6f, loop: false);
        s.Noise(0, 0.05f, 1.2f, 800, 5000, t => MathF.Exp(-t * 90));
        s.Noise(0.035f, 0.04f, 0.8f, 1500, 6000, t => MathF.Exp(-t * 110));
        // These pitches are plain frequencies in Hz, not note numbers. All three start together
        // after both clacks have begun, and 5274 is the octave above 2637. The longest tail ends
        // at 0.57 s, just inside the 0.6 s buffer.
        s.Note(0.07f, 0.05f, 2093, 0.35f, Synth.Bell, 0.002f, 6, 0.45f);
        s.Note(0.07f, 0.05f, 2637, 0.25f, Synth.Bell, 0.002f, 7, 0.45f);
        s.Note(0.07f, 0.05f, 5274, 0.06f, Synth.Sine, 0.002f, 12, 0.3f);
        return s.Finish(0.7f);
    }
}
