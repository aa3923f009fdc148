/*
 * Collects the particles that touch this object's collider during a solver step and, at the end of
 * the step, plays a splash if there were new ones. Init must run first, since it finds the
 * collider and subscribes both handlers. The set of touched particles only grows until
 * OnMiniGameReset, so a changed count is enough to show a first touch.
 */
using Engine.Fluid;
using MiniGame.Core;
using Qorm;
using Qorm.Audio;

namespace MiniGame.PullPin;

/// <summary>
/// Splashes when particles touch the collider on its object for the first time, with a pause after each.
/// </summary>
public sealed class WaterCollideSound : Behaviour, ISplashSound
{
    private const string _soundPath = "MiniGame/PullPin/Audio/water_move";
    private const float _intervalTime = 0.3f;

    private readonly HashSet<int> _playSoundParticle = [];
    private FluidCollider? _collider;
    private int _lastPlaySoundParticleNum;
    private bool _shouldPlaySound = true;

    // The subscriptions end with the solver, which is destroyed when the level closes.
    public void Init(FluidSolver solver)
    {
        _collider = GetComponent<FluidCollider>();
        solver.OnCollision += OnCollisionSolver;
        solver.OnEndStep += OnEndStepSolver;
    }

    public void OnMiniGameReset()
    {
        _playSoundParticle.Clear();
        (_lastPlaySoundParticleNum, _shouldPlaySound) = (0, true);
    }

    private void OnCollisionSolver(FluidSolver solver, FluidContacts contacts)
    {
        foreach (var contact in contacts)
        {
            if (contact.Distance < MiniGameFluidController.TouchDistance
                && solver.ColliderHandles[contact.BodyB] == _collider)
            {
                // A set ignores repeats, so a particle that stays on the collider or comes back to
                // it leaves the count as it was.
                _playSoundParticle.Add(solver.Simplices[contact.BodyA]);
            }
        }
    }

    private void OnEndStepSolver(FluidSolver solver)
    {
        if (_playSoundParticle.Count == _lastPlaySoundParticleNum)
        {
            return;
        }

        // The count is taken over during the pause too, so touches in it are dropped, not played
        // late. If it goes from 5 to 8 while paused, the next splash needs a ninth particle.
        _lastPlaySoundParticleNum = _playSoundParticle.Count;
        if (_shouldPlaySound)
        {
            _shouldPlaySound = false;
            AudioManager.Instance.PlaySound(_soundPath).Forget();
            TimeMgr.Instance.DelayByCoroutine(_intervalTime, () => _shouldPlaySound = true);
        }
    }
}
