/*
 * Build wires an animator controller onto a given object and creates a separate sound object; two
 * private behaviours then poll input each frame. MoodToggle flips the "Excited" bool, and the
 * transitions conditioned on it swap the states. The bool's name must match in the controller, its
 * conditions and MoodToggle.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Input;

namespace App.Demo;

/// <summary>
/// Animation and sound for the demo: key E switches an object between a calm and an excited animator state
/// (cross-faded procedural poses), and every click plays a short tone.
/// </summary>
public static class AnimAudioDemo
{
    public const KeyCode ToggleKey = KeyCode.E;

    public static void Build(Scene scene, GameObject animated)
    {
        var controller = new AnimatorController("Mood");
        controller.AddBool("Excited");
        var layer = controller.AddLayer("Base");
        // Read once up front, so both poses scale from a fixed size and the pulse doesn't compound
        // frame after frame.
        var baseScale = animated.Transform.LocalScale;
        var calm = layer.AddState("Calm", 1f);
        calm.Pose = (t, _, w) => t.LocalScale = Vector3.Lerp(t.LocalScale, baseScale, w);
        var excited = layer.AddState("Excited", 0.5f);
        excited.Pose = (t, time, w) =>
        {
            // The sine swings the factor between 1.0 and 1.3, so the object never shrinks below
            // its base size.
            float pulse = 1.15f + 0.15f * MathF.Sin(time * MathF.Tau);
            t.LocalScale = Vector3.Lerp(t.LocalScale, baseScale * pulse, w);
        };
        calm.AddTransition(excited).WithDuration(0.3f).AddCondition(AnimatorConditionMode.If, "Excited");
        excited.AddTransition(calm).WithDuration(0.3f).AddCondition(AnimatorConditionMode.IfNot, "Excited");
        var animator = animated.AddComponent<Animator>();
        animator.Controller = controller;
        animated.AddComponent<MoodToggle>();

        var speaker = scene.CreateObject("Click Sound");
        // Stays inactive until the source has its clip and PlayOnAwake is off.
        speaker.SetActive(false);
        var source = speaker.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = AudioClip.CreateTone("Click", 880f, 0.08f, 0.4f);
        speaker.AddComponent<ClickSound>();
        speaker.SetActive(true);
    }

    /// <summary>
    /// Needs an Animator on the same object, which Build adds first.
    /// </summary>
    private sealed class MoodToggle : Behaviour
    {
        protected override void Update()
        {
            if (!Input.GetKeyDown(ToggleKey)) return;
            var animator = GetComponent<Animator>()!;
            animator.SetBool("Excited", !animator.GetBool("Excited"));
        }
    }

    private sealed class ClickSound : Behaviour
    {
        protected override void Update()
        {
            if (!Input.GetMouseButtonDown(0)) return;
            var source = GetComponent<AudioSource>()!;
            source.PlayOneShot(source.Clip);
        }
    }
}
