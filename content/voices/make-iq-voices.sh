#!/usr/bin/env bash
# Speaks the IQ room's nine questions into the voice clips the question screen plays.
# Run once by hand when a question changes (needs espeak-ng and sox from Debian's packages);
# the game itself only reads the resulting files.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
out="$here/../package/Resources/Audio/Voice"
mkdir -p "$out"
questions=(
  "在60秒内找出两个图片4个不同的地方"
  "妈妈让我去超市买东西，我们要记住要买的所有东西哦"
  "给物体分类，考验你的反应速度"
  "在30秒内记住玩具摆放的位置，把他们放回原位"
  "桌子上的5种工具，有一种和其他四种不一样，把它找出来吧"
  "在60秒内找出两个图片4个不同的地方"
  "在20秒内记住所有图片中的物体，然后找出来。"
  "观察动物的特征，根据特点把他们关联起来"
  "通过前两个天平的规律，推算出一个菠萝等于多少个橙子"
)
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
for i in "${!questions[@]}"; do
  n=$((i + 1))
  # a Mandarin voice, a little slower and higher than its default, for small listeners
  espeak-ng -v cmn -s 140 -p 60 -w "$tmp/raw.wav" "${questions[$i]}"
  # 16-bit mono at 16 kHz, trimmed of silence, faded at both ends
  sox "$tmp/raw.wav" -r 16000 -c 1 -b 16 "$out/iq_question_$n.wav" \
    silence 1 0.05 0.5% reverse silence 1 0.05 0.5% reverse norm -3
  echo "iq_question_$n.wav: $(soxi -D "$out/iq_question_$n.wav") s"
done
