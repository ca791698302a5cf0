namespace kel;

public static partial class Textures
{
    /// <summary>A radix-2 fast Fourier transform of a fixed size, which reuses its working memory.</summary>
    public sealed class FFT2
    {
        private FFTElement[] m_X = [];

        public uint m_logN { get; private set; }

        public uint m_N => (uint)m_X.Length;

        /// <summary>The low bits of a number in reverse order.</summary>
        public static uint BitReverse(uint x, uint numBits)
        {
            uint reversed = 0;
            for (int bit = 0; bit < numBits; bit++)
                reversed = reversed << 1 | (x >> bit & 1);
            return reversed;
        }

        /// <summary>Prepares for two to the power of <paramref name="logN"/> values.</summary>
        public void init(uint logN)
        {
            m_logN = logN;
            m_X = new FFTElement[1 << (int)logN];
            for (uint i = 0; i < m_N; i++)
                m_X[i].revTgt = BitReverse(i, logN);
        }

        /// <summary>Transforms the first <see cref="m_N"/> values in place. Only the inverse divides by their number.</summary>
        public void run(double[] xRe, double[] xIm, bool inverse = false)
        {
            double scale = inverse ? 1.0 / m_N : 1;
            for (int i = 0; i < m_X.Length; i++)
                m_X[i].value = new Complex(xRe[i], xIm[i]) * scale;

            for (int span = m_X.Length / 2; span > 0; span /= 2)
            {
                Complex turn = Complex.FromPolarCoordinates(1, (inverse ? double.Pi : -double.Pi) / span);
                for (int group = 0; group < m_X.Length; group += 2 * span)
                    Butterflies(m_X.AsSpan(group, span), m_X.AsSpan(group + span, span), turn);
            }

            foreach (FFTElement element in m_X)
                (xRe[element.revTgt], xIm[element.revTgt]) = (element.value.Real, element.value.Imaginary);
        }

        private static void Butterflies(Span<FFTElement> top, Span<FFTElement> bottom, Complex turn)
        {
            Complex twiddle = Complex.One;
            for (int i = 0; i < top.Length; i++, twiddle *= turn)
                (top[i].value, bottom[i].value) = (top[i].value + bottom[i].value, (top[i].value - bottom[i].value) * twiddle);
        }

        private struct FFTElement
        {
            public Complex value;

            /// <summary>Where the element belongs in the result.</summary>
            public uint revTgt;
        }
    }
}
