/*
 * Turns the solver's events into marks on particles and into counted particles. The handlers are
 * attached when the level begins and detached when it closes. Once an emitter is full its
 * particles are marked, and the collision handler reads those marks to decide whether a touch
 * counts as delivered, as lost or not at all. Count may queue a particle for removal, and the end
 * of the step carries that out.
 */
using Engine.Fluid;

namespace MiniGame.Core;

// A particle's marks are in its user data: W is 1 once its target emitter is full, X once its obstacle emitter is.
public partial class MiniGameFluidController
{
    /// <summary>A contact closer than this is a touch.</summary>
    public const float TouchDistance = 0.01f;

    private const float TargetMark = 0.99f;
    private const float ObstacleMark = 0.01f;

    /// <summary>
    /// Each emitter's phase from the first time it filled, kept for Unmark to restore.
    /// </summary>
    private readonly Dictionary<FluidEmitter, ParticlePhase> _phaseDic = [];

    protected virtual void RegistFluidEvent()
    {
        _solver.OnCollision += OnCollisionSolver;
        _solver.OnEndStep += OnEndStepSolver;
        foreach (var emitter in AllEmitters)
        {
            emitter.OnEmitParticle += OnEmitParticleEmitter;
        }
    }

    protected virtual void OnCollisionSolver(FluidSolver solver, FluidContacts contacts)
    {
        foreach (var contact in contacts)
        {
            // An outcome's callback may have retried the level, and the rest of these contacts are then the last try's.
            var particle = solver.Simplices[contact.BodyA];
            var marks = solver.UserData[particle];
            if (contact.Distance >= TouchDistance || marks.X >= ObstacleMark || !solver.IsActive(particle))
            {
                continue;
            }

            var collider = solver.ColliderHandles[contact.BodyB];
            if (_completeCollect.Contains(collider))
            {
                // At the goal the mark decides the set. Count ignores a particle that the set
                // already holds, so repeated contacts add nothing.
                Count(particle, marks.W > TargetMark ? _finishedParticles : _failParticles, _finishCollectKill);
            }
            else if (_failCollect.Contains(collider) && marks.W >= TargetMark)
            {
                Count(particle, _failParticles, _failCollectKill);
            }
        }
    }

    private void UnRegistFluidEvent()
    {
        _solver.OnCollision -= OnCollisionSolver;
        _solver.OnEndStep -= OnEndStepSolver;
        foreach (var emitter in AllEmitters)
        {
            emitter.OnEmitParticle -= OnEmitParticleEmitter;
        }
    }

    private void OnEmitParticleEmitter(FluidEmitter emitter, int particleIndex)
    {
        // With a capacity of 200, calls return here until 200 particles are active at once; then
        // all of them are marked together.
        if (emitter.ActiveParticleCount != emitter.Capacity)
        {
            return;
        }

        // TryAdd keeps the first phase when the emitter fills again after a retry.
        _phaseDic.TryAdd(emitter, _solver.Phases[emitter.SolverIndices[0]]);
        emitter.Speed = 0;
        var (isTarget, isObstacle) = (_targetEmitterList.Contains(emitter), _obstacleEmitterList.Contains(emitter));
        foreach (var particle in emitter.SolverIndices)
        {
            if (isTarget)
            {
                _solver.UserData[particle].W = 1;
            }
            else if (isObstacle)
            {
                _solver.UserData[particle].X = 1;
            }
        }
    }

    /// <summary>
    /// Undoes the target mark before a retry emits again. An emitter that never filled has no
    /// stored phase, so its particles keep the one they have.
    /// </summary>
    private void Unmark(FluidEmitter emitter)
    {
        var hasPhase = _phaseDic.TryGetValue(emitter, out var phase);
        foreach (var particle in emitter.SolverIndices)
        {
            _solver.UserData[particle].W = 0;
            if (hasPhase)
            {
                _solver.Phases[particle] = phase;
            }
        }
    }

    private void OnEndStepSolver(FluidSolver solver)
    {
        if (collectType == ECollectType.Fluid && _emitterList.Count > 0)
        {
            Recolor(solver, _emitterList[0].GetParticleColor(0));
        }

        // Contacts only queue a particle; its life is ended here, after the step.
        foreach (var particle in _needKillParticles)
        {
            var (emitter, index) = solver.ParticleToActor[particle];
            emitter.Life[index] = 0;
        }

        _needKillParticles.Clear();
    }

    private static void Recolor(FluidSolver solver, Color unmarked)
    {
        // Only W is tested, so particles of obstacle emitters are recoloured too.
        for (var particle = 0; particle < solver.UserData.Length; particle++)
        {
            if (solver.UserData[particle].W < TargetMark)
            {
                solver.Colors[particle] = unmarked;
            }
        }
    }
}
