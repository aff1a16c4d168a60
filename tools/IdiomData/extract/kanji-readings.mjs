// The readings of each kanji of the Japanese idioms, from KANJIDIC, so the builder and the data
// tests can tell when an explanation spells part of its idiom in kana (贅沢三昧: ぜいたく).
//   node kanji-readings.mjs <work folder with x-kanjidic/> <out folder holding ja_yoji.tsv>
// Writes ja_kanji_readings.tsv: kanji, then its on and kun readings in hiragana (kun readings
// without their okurigana), comma-separated. Same inputs give the same bytes.
import fs from 'fs';
import path from 'path';

const [work, out] = process.argv.slice(2);
if (!work || !out) {
  console.error('usage: node kanji-readings.mjs <work folder> <out folder>');
  process.exit(2);
}
const text = new TextDecoder('euc-jp').decode(fs.readFileSync(path.join(work, 'x-kanjidic/usr/share/edict/kanjidic')));
const hiragana = (s) => s.replace(/[\u30A1-\u30F6]/g, (c) => String.fromCharCode(c.charCodeAt(0) - 0x60));
const readings = new Map();
for (const line of text.split('\n')) {
  if (line.startsWith('#') || line.length === 0) continue;
  const fields = line.replace(/\{[^}]*\}/g, '').trim().split(' ');
  const kanji = fields[0];
  const set = new Set();
  // Readings come before the T1/T2 name-reading markers; each is katakana (on) or hiragana (kun).
  for (const f of fields.slice(1)) {
    if (/^T\d$/.test(f)) break;
    if (!/^[-\p{Script=Hiragana}\p{Script=Katakana}.ー]+$/u.test(f)) continue;
    const r = hiragana(f.split('.')[0].replace(/-/g, ''));
    if (r.length > 0) set.add(r);
  }
  readings.set(kanji, [...set]);
}

const used = new Set();
for (const file of ['ja_yoji.tsv', 'ja_extra.tsv']) {
  const p = path.join(out, file);
  if (!fs.existsSync(p)) continue;
  for (const line of fs.readFileSync(p, 'utf8').split('\n')) {
    if (line.startsWith('#')) continue;
    const kanji = line.split('\t').find((c) => /^[\p{Script=Han}々]{2,}$/u.test(c)) ?? '';
    for (const c of kanji) if (c !== '々') used.add(c);
  }
}
const rows = [...used].sort().filter((k) => readings.has(k)).map((k) => `${k}\t${readings.get(k).join(',')}`);
fs.writeFileSync(path.join(out, 'ja_kanji_readings.tsv'), [
  '# The readings of the kanji of the Japanese idioms: KANJIDIC (Debian kanjidic 2022.08.23), on readings',
  '# in hiragana, kun readings without okurigana. Licence: EDRDG licence, CC BY-SA 3.0, see LICENSE.EDICT.txt.',
  '# Written by tools/IdiomData/extract; do not edit.',
  'kanji\treadings',
  ...rows,
].join('\n') + '\n');
console.error(`kanji-readings: ${rows.length} kanji of ${used.size}`);
