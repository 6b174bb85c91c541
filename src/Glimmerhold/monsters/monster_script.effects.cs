using Glimmerhold.Stage;

namespace Glimmerhold.Monsters;

// The stage effects the gate plays through the effect manager: the camera shake of a tap and the
// particles of a monster arriving or lost.
public sealed partial class monster_script
{
    void camera_shake_summon()
    {
        if (effect_manager.effect_manager_singlton is { } fx) StartRoutine(fx.camera_shake_corou(3));
    }

    /// <summary>The arrival particles: 1 for up to 3 stars, 2 for 4 and 5.</summary>
    void particle_win_play(int num)
    {
        var fx = effect_manager.effect_manager_singlton;
        (num == 2 ? fx?.particle_win_2_ParticleSystem : fx?.particle_win_1_ParticleSystem)?.Play();
    }

    void particle_lose_play() => effect_manager.effect_manager_singlton?.particle_lose_ParticleSystem?.Play();
}
