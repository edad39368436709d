using Engine.Animation;

public partial class AlphaAnimator
{
    /// <summary>One phase of the fade: how fast it runs, the curve over it and the alphas it moves between.</summary>
    public sealed class State
    {
        public bool enable;

        /// <summary>The shape over the phase's 0..1; none runs straight from <see cref="alpha1"/> to <see cref="alpha2"/>.</summary>
        public Curve? curve;

        /// <summary>Phase units per second; negative runs a loop backwards.</summary>
        public float speed;

        public float alpha1;

        public float alpha2;

        internal float AlphaAt(float time)
        {
            var t = Math.Clamp(time, 0f, 1f);
            var shaped = curve?.Evaluate(t) ?? t;
            return alpha1 + (alpha2 - alpha1) * shaped;
        }
    }
}
