"""Building blocks for the effects. A sound is a list of samples; times are seconds and pitches hertz.

Wherever a pitch is asked for, a tuple glides through its values over the length of the sound.
"""
import math
import random

RATE = 44100
TURN = 2 * math.pi

WAVES = {
    "sine": lambda phase: math.sin(TURN * phase),
    "triangle": lambda phase: 4 * abs((phase + 0.75) % 1 - 0.5) - 1,
    "saw": lambda phase: 2 * ((phase + 0.5) % 1) - 1,
}

# The first two resonances of the mouth.
VOWELS = {"a": (780, 1200), "e": (480, 1900), "i": (320, 2400), "o": (480, 850), "u": (330, 720)}


def count(seconds):
    return round(seconds * RATE)


def glide(pitch, length):
    if not isinstance(pitch, tuple):
        return [pitch] * length
    steps = (divmod(i * (len(pitch) - 1) / length, 1) for i in range(length))
    return [pitch[int(leg)] * (pitch[int(leg) + 1] / pitch[int(leg)]) ** share for leg, share in steps]


def note(name):
    """The pitch of a note such as "C5" or "F#4"."""
    semitone = "C D EF G A B".index(name[0]) + name.count("#") - name.count("b")
    return 440 * 2 ** ((semitone - 9) / 12 + int(name[-1]) - 4)


def tone(pitch, seconds, wave="sine", vibrato=0.0, speed=6.0):
    shape, phase, sound = WAVES[wave], 0.0, []
    for i, hertz in enumerate(glide(pitch, count(seconds))):
        sound.append(shape(phase))
        phase += hertz * (1 + vibrato * math.sin(TURN * speed * i / RATE)) / RATE
    return sound


def resonate(sound, pitch, sharpness, band):
    """A state-variable filter: keeps the band around the pitch, or else all below it."""
    first = second = 0.0
    result = []
    for sample, hertz in zip(sound, glide(pitch, len(sound))):
        g = math.tan(math.pi * hertz / RATE)
        middle = (first + g * (sample - second)) / (1 + g * (g + 1 / sharpness))
        low = second + g * middle
        first, second = 2 * middle - first, 2 * low - second
        result.append(middle if band else low)
    return normal(result)


def muffle(sound, pitch):
    return resonate(sound, pitch, 0.7, band=False)


def noise(seconds):
    return [random.uniform(-1, 1) for _ in range(count(seconds))]


def hiss(pitch, seconds, sharpness=1.5):
    return resonate(noise(seconds), pitch, sharpness, band=True)


def rumble(pitch, seconds):
    return muffle(noise(seconds), pitch)


def gain(sound, factor):
    return [sample * factor for sample in sound]


def normal(sound):
    return gain(sound, 1 / max(map(abs, sound)))


def fade(sound, rise=0.0, fall=2.0):
    """Rises over that share of the sound (2 ms at least, against clicks), then dies away: the higher the fall, the sooner."""
    top = max(rise * len(sound), count(0.002))
    return [s * (i / top if i < top else ((len(sound) - i) / (len(sound) - top)) ** fall) for i, s in enumerate(sound)]


def flutter(sound, speed, depth=0.6):
    return [s * (1 - depth * (0.5 + 0.5 * math.sin(TURN * speed * i / RATE))) for i, s in enumerate(sound)]


def at(seconds, sound, level=1.0):
    return [0.0] * count(seconds) + gain(sound, level)


def mix(*sounds):
    result = [0.0] * max(map(len, sounds))
    for sound in sounds:
        result[:len(sound)] = [a + b for a, b in zip(result, sound)]
    return result


def echo(sound, level=0.3):
    """A small stone hall."""
    dull = gain(muffle(sound, 3500), max(map(abs, sound)))
    return mix(sound, *(at(delay, dull, level * 0.62**i) for i, delay in enumerate((0.047, 0.083, 0.131, 0.197, 0.271))))


def scatter(make, number, seconds, dying=0.7):
    """Many small sounds at uneven times, the later ones softer."""
    shares = ((i + random.random() * 0.8) / number for i in range(number))
    return mix(*(at(share * seconds, make(), random.uniform(0.6, 1) * (1 - dying * share)) for share in shares))


def seamless(sound, overlap=0.25):
    """Blends the end into the beginning, so that the sound repeats without a seam."""
    length = count(overlap)
    body, tail = sound[:-length], sound[-length:]
    for i in range(length):
        angle = i / length * math.pi / 2
        body[i] = body[i] * math.sin(angle) + tail[i] * math.cos(angle)
    return body


def struck(pitch, seconds, partials):
    audible = ((ratio, level) for ratio, level in partials if pitch * ratio < 14000)
    return normal(mix(*(gain(fade(tone(pitch * ratio, seconds / ratio**0.6), fall=3.5), level) for ratio, level in audible)))


def bell(pitch, seconds=0.5):
    return struck(pitch, seconds, ((1, 1), (2, 0.35), (3, 0.12), (4.2, 0.08)))


def metal(pitch, seconds=0.3):
    return struck(pitch, seconds, ((1, 1), (1.47, 0.7), (2.09, 0.6), (2.76, 0.45), (3.93, 0.3), (5.4, 0.15)))


def wood(pitch, seconds=0.12):
    return struck(pitch, seconds, ((1, 1), (2.4, 0.3), (3.9, 0.22)))


def horn(pitch, seconds=0.4):
    reeds = mix(tone(pitch, seconds, "saw", 0.004), tone(pitch * 1.005, seconds, "saw"))
    return fade(muffle(reeds, (pitch * 2, pitch * 5, pitch * 3, pitch * 2)), 0.08, 0.7)


def melody(instrument, notes, gap, seconds):
    return normal(mix(*(at(i * gap, instrument(note(name), seconds)) for i, name in enumerate(notes.split()))))


def thud(pitch, seconds=0.18):
    return fade(tone((pitch * 2.2, pitch, pitch * 0.7, pitch * 0.6), seconds))


def crack(pitch, seconds=0.07):
    return fade(hiss(pitch, seconds, 1), fall=3)


def whoosh(pitch, seconds, sharpness=2.5):
    return fade(hiss(pitch, seconds, sharpness), 0.4, 1.6)


def blast(seconds, pitch=70):
    body = mix(gain(fade(rumble((3200, 700, 260, 120), seconds)), 1.6), thud(pitch, seconds * 0.6))
    return [math.tanh(1.5 * sample) for sample in body]


def rubble(seconds, number=14):
    return scatter(lambda: mix(crack(random.uniform(500, 2200)), gain(wood(random.uniform(140, 420)), 0.6)), number, seconds)


def flames(seconds):
    roar = fade(flutter(rumble((500, 1700, 900, 400), seconds), 19, 0.35), 0.15, 1.3)
    return mix(roar, gain(scatter(lambda: crack(random.uniform(2000, 5000), 0.015), int(seconds * 24), seconds * 0.8), 0.5))


def bubble(pitch, seconds=0.08):
    return fade(tone((pitch, pitch * 2.1), seconds), 0.1)


def bubbles(seconds, number):
    return scatter(lambda: bubble(random.uniform(320, 950)), number, seconds)


def splash(seconds):
    return mix(fade(hiss((1200, 3400, 1600), seconds, 0.9), 0.06), gain(bubbles(seconds * 0.8, int(seconds * 18)), 0.5))


def sparkle(seconds, number=9):
    pitches = [note(name) for name in "C6 D6 E6 G6 A6 C7 E7".split()]
    return gain(scatter(lambda: bell(random.choice(pitches), 0.25), number, seconds), 0.4)


def zap(seconds):
    arc = muffle(tone((1900, 300, 900, 120), seconds, "saw", 0.5, 67), 5000)
    return fade(mix(gain(arc, 0.6), flutter(hiss((5000, 1800), seconds, 0.8), 47, 0.9)))


def gloom(pitch, seconds):
    drone = mix(*(tone((pitch * ratio, pitch * ratio * 0.6), seconds, "saw", 0.02) for ratio in (1, 1.06, 1.41)))
    return fade(resonate(drone, (300, 1400, 250), 3, band=False), 0.25, 1.3)


def voice(pitch, seconds, vowels, size=1.0, growl=0.0):
    """A wordless cry that moves through the vowels; a size above 1 is a bigger throat."""
    cords = flutter(mix(tone(pitch, seconds, "saw", 0.02, 7), gain(noise(seconds), 0.12 + growl)), 34, growl)
    low, high = (resonate(cords, tuple(VOWELS[v][i] / size for v in vowels), 6, band=True) for i in (0, 1))
    return fade(muffle(mix(low, gain(high, 0.55)), 4000), 0.12, 1)
