#!/usr/bin/env node
// Renders the sound player's clips with jsfxr from the committed table, one WAV a row.
//
// Run by hand after changing assets/sounds/sound_table.txt, with jsfxr installed outside the
// repository:
//     npm install --prefix /tmp/sfx jsfxr@1.4.1
//     node tools/sound_baker/bake_sounds.js /tmp/sfx/node_modules/jsfxr
// It writes assets/sounds/<clip>.wav (mono, 16-bit, 22050 Hz) and assets/sounds/sound_figures.txt
// (each file's length, peak, RMS and sample fingerprint, which the tests hold the files to).
//
// To start a new row from one of jsfxr's presets (pickupCoin, laserShoot, explosion, powerUp,
// hitHurt, jump, blipSelect, synth, tone, click), drawn with a fixed seed:
//     node tools/sound_baker/bake_sounds.js /tmp/sfx/node_modules/jsfxr draft <clip> <preset> <seed>
// and paste the printed row (below the table's header, printed with it) into the table. To level every clip to one loudness, rewriting the
// table's sound_vol column (the target is an RMS in dBFS):
//     node tools/sound_baker/bake_sounds.js /tmp/sfx/node_modules/jsfxr balance -20
// Nothing here runs when the game is built or played.
"use strict";
const fs = require("fs");
const path = require("path");

const root = path.resolve(__dirname, "..", "..");
const folder = path.join(root, "assets", "sounds");
const tableFile = path.join(folder, "sound_table.txt");
const figuresFile = path.join(folder, "sound_figures.txt");
const sampleRate = 22050, sampleSize = 16;

const jsfxrDir = process.argv[2];
if (!jsfxrDir) { console.error("usage: bake_sounds.js <jsfxr folder> [draft <clip> <preset> <seed> | balance <dBFS>]"); process.exit(2); }
const { sfxr, parameters } = require(path.resolve(jsfxrDir));

const waves = ["square", "saw", "sine", "noise"];
// the table's columns after clip, preset and seed: jsfxr's parameters in its own order, then the volume
const order = parameters.order;
const columns = ["wave"].concat(order.slice(1).map(p => p.replace(/^p_/, "")), ["sound_vol"]);

// jsfxr draws its presets and its noise from Math.random; a seeded draw makes every file reproducible
function seeded(seed) {
  let a = seed >>> 0;
  return () => {
    a = (a + 0x6D2B79F5) >>> 0;
    let t = a;
    t = Math.imul(t ^ (t >>> 15), t | 1);
    t ^= t + Math.imul(t ^ (t >>> 7), t | 61);
    return ((t ^ (t >>> 14)) >>> 0) / 4294967296;
  };
}

function readTable() {
  const rows = [];
  for (const line of fs.readFileSync(tableFile, "utf8").split("\n")) {
    const t = line.trim();
    if (t === "" || t.startsWith("#")) continue;
    const f = t.split(/\s+/);
    if (f.length !== columns.length + 3) throw new Error(`row "${f[0]}" has ${f.length} fields, not ${columns.length + 3}`);
    const params = { oldParams: true, sample_rate: sampleRate, sample_size: sampleSize };
    const wave = waves.indexOf(f[3]);
    if (wave < 0) throw new Error(`row "${f[0]}": no wave "${f[3]}"`);
    params.wave_type = wave;
    for (let i = 1; i < columns.length; i++) {
      const v = Number(f[i + 3]);
      if (!Number.isFinite(v)) throw new Error(`row "${f[0]}": ${columns[i]} is "${f[i + 3]}"`);
      params[i < order.length ? order[i] : columns[i]] = v;
    }
    rows.push({ clip: f[0], preset: f[1], seed: Number(f[2]), params });
  }
  return rows;
}

const num = v => (Math.round(v * 10000) / 10000).toFixed(4);

function formatRow(clip, preset, seed, params) {
  const cells = [clip.padEnd(18), preset.padEnd(10), String(seed).padStart(5), " " + waves[params.wave_type].padEnd(6)];
  for (let i = 1; i < columns.length; i++) cells.push(num(params[i < order.length ? order[i] : columns[i]]).padStart(Math.max(8, columns[i].length)));
  return cells.join(" ");
}

function header() {
  const cells = ["# clip".padEnd(18), "from".padEnd(10), "seed".padStart(5), " " + columns[0].padEnd(6)];
  for (let i = 1; i < columns.length; i++) cells.push(columns[i].padStart(Math.max(8, columns[i].length)));
  return cells.join(" ");
}

function render(row) {
  const saved = Math.random;
  Math.random = seeded(row.seed);
  try {
    const wave = sfxr.toWave(Object.assign({}, row.params));
    return { bytes: Buffer.from(wave.wav), clipped: wave.clipping };
  } finally {
    Math.random = saved;
  }
}

// figures of a 16-bit mono WAV as jsfxr writes it (a 44-byte header, then the samples)
function figures(bytes) {
  const n = (bytes.length - 44) >> 1;
  let peak = 0, sum = 0, hash = 0x811c9dc5;
  for (let i = 0; i < n; i++) {
    const s = bytes.readInt16LE(44 + 2 * i);
    peak = Math.max(peak, Math.abs(s));
    sum += s * s;
    for (const b of [bytes[44 + 2 * i], bytes[45 + 2 * i]]) hash = Math.imul(hash ^ b, 0x01000193) >>> 0;
  }
  const db = x => x > 0 ? 20 * Math.log10(x / 32768) : -Infinity;
  return { frames: n, peak: db(peak), rms: db(Math.sqrt(sum / Math.max(1, n))), hash };
}

const mode = process.argv[3];
if (mode === "draft") {
  const [clip, preset, seed] = process.argv.slice(4);
  const saved = Math.random;
  Math.random = seeded(Number(seed));
  const p = sfxr.generate(preset, { sound_vol: 0.25 });
  Math.random = saved;
  console.log(header());
  console.log(formatRow(clip, preset, Number(seed), p));
  process.exit(0);
}

const rows = readTable();
if (mode === "balance") {
  const target = Number(process.argv[4]);
  const lines = [];
  for (const row of rows) {
    // jsfxr's gain is e^vol - 1, and the samples scale with it
    const f = figures(render(row).bytes);
    const gain = (Math.exp(row.params.sound_vol) - 1) * Math.pow(10, (target - f.rms) / 20);
    row.params.sound_vol = Math.log(1 + gain);
  }
  const text = fs.readFileSync(tableFile, "utf8").split("\n");
  let at = 0;
  for (const line of text) {
    const t = line.trim();
    if (t.startsWith("# clip")) lines.push(header());
    else if (t === "" || t.startsWith("#")) lines.push(line);
    else { const r = rows[at++]; lines.push(formatRow(r.clip, r.preset, r.seed, r.params)); }
  }
  fs.writeFileSync(tableFile, lines.join("\n"));
  console.log(`sound_vol levelled to ${target} dBFS RMS; run again without "balance" to write the files`);
  process.exit(0);
}

for (const f of fs.readdirSync(folder))
  if (f.endsWith(".wav") && !rows.some(r => r.clip + ".wav" === f)) fs.unlinkSync(path.join(folder, f));
const out = [
  "# Written by tools/sound_baker/bake_sounds.js from sound_table.txt: do not edit by hand.",
  "# clip               frames   rate  seconds  peak_dbfs  rms_dbfs  fingerprint",
];
let total = 0;
for (const row of rows) {
  const { bytes, clipped } = render(row);
  if (clipped > 0) console.warn(`${row.clip}: ${clipped} samples clipped; lower its sound_vol`);
  fs.writeFileSync(path.join(folder, row.clip + ".wav"), bytes);
  total += bytes.length;
  const f = figures(bytes);
  out.push([row.clip.padEnd(20), String(f.frames).padStart(7), String(sampleRate).padStart(6),
    (f.frames / sampleRate).toFixed(3).padStart(8), f.peak.toFixed(1).padStart(10), f.rms.toFixed(1).padStart(9),
    f.hash.toString(16).padStart(8, "0").padStart(12)].join(" "));
}
fs.writeFileSync(figuresFile, out.join("\n") + "\n");
console.log(`${rows.length} clips, ${total} bytes, in ${folder}`);
